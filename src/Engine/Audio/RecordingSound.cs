using System.Numerics;

namespace Engine.Audio;

/// <summary>
/// Keeps every sound played, in order, with the time its clock gave; muted effects are not played
/// and so not kept. The tests' double, and the playtest's source for a WAV of the run.
/// </summary>
public sealed class RecordingSound : ISoundService
{
    private readonly List<PlayedSound> _played = new();

    /// <summary>Seconds now; without a clock every sound is at 0.</summary>
    public Func<double>? Clock { get; set; }

    public IReadOnlyList<PlayedSound> Played => _played;

    public bool EffectsMuted { get; set; }
    public bool MusicMuted { get; set; }

    public void Play(string name, Vector3 position, float volume = 1f, float pitch = 1f)
    {
        if (EffectsMuted) return;
        _played.Add(new PlayedSound(name, position, volume, pitch, Clock?.Invoke() ?? 0.0));
    }

    /// <summary>The names played so far, in order.</summary>
    public List<string> Names()
    {
        var names = new List<string>(_played.Count);
        for (var i = 0; i < _played.Count; i++) names.Add(_played[i].Name);
        return names;
    }

    public void Clear() => _played.Clear();
}
