using System.Numerics;

namespace Engine.Audio;

/// <summary>Plays nothing and keeps nothing: the sound of a machine without an audio device.</summary>
public sealed class SilentSound : ISoundService
{
    public bool EffectsMuted { get; set; }
    public bool MusicMuted { get; set; }

    public void Play(string name, Vector3 position, float volume = 1f, float pitch = 1f) { }
}
