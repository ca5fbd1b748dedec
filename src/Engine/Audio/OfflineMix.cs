namespace Engine.Audio;

/// <summary>
/// Mixes what a run played into one stereo track, the way the desktop player sounds it: each sound
/// at its time with the same variation, pan, voice cap and music duck; the music bed underneath
/// unless muted. For checking sound without a speaker.
/// </summary>
public static class OfflineMix
{
    /// <returns>Interleaved left and right samples in -1..1 at the bank's sample rate.</returns>
    public static float[] Mix(SoundBank bank, IReadOnlyList<PlayedSound> played, double seconds, bool musicMuted, int variationSeed = 1)
    {
        var rate = bank.SampleRate;
        var frames = Math.Max(0, (int)(seconds * rate));
        var mix = new float[frames * 2];
        var variation = new SoundVariation(variationSeed);
        var voices = new VoiceLimiter();
        var duck = new MusicDuck();
        var ducks = new List<double>();
        for (var i = 0; i < played.Count; i++)
        {
            var sound = played[i];
            var clip = bank.Find(sound.Name);
            if (clip == null) continue;
            var pitch = variation.Pitch(sound.Pitch);
            var volume = variation.Volume(sound.Volume) * SoundLevels.Effects;
            volume *= voices.Admit(sound.Name, sound.Time, clip.Seconds / pitch, clip.Peak * volume, clip.Ducks);
            if (volume <= 0f) continue;
            if (clip.Ducks) ducks.Add(sound.Time);
            AddVoice(mix, frames, rate, clip, sound.Time, pitch, volume, SoundPan.Of(sound.Position));
        }
        if (!musicMuted && bank.Music is { } music) AddMusic(mix, frames, rate, music, duck, ducks);
        for (var i = 0; i < mix.Length; i++) mix[i] = Math.Clamp(mix[i], -1f, 1f);
        return mix;
    }

    private static void AddVoice(float[] mix, int frames, int rate, SoundClip clip, double at, float pitch, float volume, float pan)
    {
        var (left, right) = SoundLevels.PanGains(pan);
        var start = (int)(at * rate);
        var source = clip.Samples;
        for (var f = Math.Max(0, start); f < frames; f++)
        {
            var position = (f - start) * pitch;
            var index = (int)position;
            if (index + 1 >= source.Length) break;
            var fraction = position - index;
            var x = (source[index] + (source[index + 1] - source[index]) * fraction) * volume;
            mix[2 * f] += x * left;
            mix[2 * f + 1] += x * right;
        }
    }

    private static void AddMusic(float[] mix, int frames, int rate, SoundClip music, MusicDuck duck, List<double> ducks)
    {
        var loop = music.Samples;
        var next = 0;
        for (var f = 0; f < frames; f++)
        {
            var now = f / (double)rate;
            while (next < ducks.Count && ducks[next] <= now) duck.Trigger(ducks[next++]);
            var x = loop[f % loop.Length] * SoundLevels.Music * duck.Gain(now);
            mix[2 * f] += x;
            mix[2 * f + 1] += x;
        }
    }
}
