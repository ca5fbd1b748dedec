namespace Engine.Audio;

/// <summary>Every preset rendered once, by name, and the music loop.</summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, SoundClip> _clips = new(StringComparer.Ordinal);
    private readonly List<SoundClip> _ordered = new();

    public SoundBank(IReadOnlyList<SoundPreset> presets, MusicBed? music, int sampleRate = SoundSynth.DefaultSampleRate)
    {
        SampleRate = sampleRate;
        for (var i = 0; i < presets.Count; i++)
        {
            var clip = SoundSynth.Render(presets[i], sampleRate);
            if (_clips.TryAdd(clip.Name, clip)) _ordered.Add(clip);
        }
        Music = music == null ? null : MusicSynth.Render(music, sampleRate);
    }

    public int SampleRate { get; }

    /// <summary>The clips in preset order; the first preset of a name wins.</summary>
    public IReadOnlyList<SoundClip> Clips => _ordered;

    public SoundClip? Music { get; }

    public SoundClip? Find(string name) => _clips.GetValueOrDefault(name);
}
