using System.Numerics;

namespace Engine.Audio;

/// <summary>
/// The scene's sound. Game code asks for a sound by name at a world position and never waits for
/// it: nothing in play may depend on whether a sound was heard.
/// </summary>
public interface ISoundService
{
    /// <summary>Plays the named sound once; unknown names and muted effects play nothing.</summary>
    /// <param name="position">World position; its left-right place pans the sound.</param>
    /// <param name="volume">Loudness factor, 0..1 (more is clamped).</param>
    /// <param name="pitch">Playback rate: 2 is an octave up.</param>
    void Play(string name, Vector3 position, float volume = 1f, float pitch = 1f);

    bool EffectsMuted { get; set; }
    bool MusicMuted { get; set; }
}
