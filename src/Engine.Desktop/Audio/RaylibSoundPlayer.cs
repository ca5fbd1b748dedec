using System.Numerics;
using Engine.Audio;
using Engine.Services;
using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// The scene's sound through the window library's audio device: every clip of the bank becomes a
/// sound with a few aliases as its voices, the music bed loops on a stream, and each play gets a
/// little pitch and volume variation, a pan from its place, and a voice only when the cap allows.
/// It needs no call per frame; dispose it when the game ends.
/// </summary>
public sealed class RaylibSoundPlayer : ISoundService, IDisposable
{
    private const int VoicesPerSound = 3;
    private readonly Dictionary<string, Sound[]> _voices = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundClip> _clips = new(StringComparer.Ordinal);
    private readonly SoundVariation _variation = new();
    private readonly VoiceLimiter _limiter = new() { MaxPerSound = VoicesPerSound };
    private readonly MusicStream? _music;
    // Real time since the device opened: the voice cap's clock. It never reaches the game.
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private bool _musicMuted;
    private bool _away;
    private bool _disposed;

    private RaylibSoundPlayer(SoundBank bank)
    {
        foreach (var clip in bank.Clips)
        {
            var voices = new Sound[VoicesPerSound];
            voices[0] = LoadSound(clip);
            for (var i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(voices[0]);
            _voices[clip.Name] = voices;
            _clips[clip.Name] = clip;
        }
        if (bank.Music != null) _music = new MusicStream(bank.Music);
    }

    public bool EffectsMuted { get; set; }

    public bool MusicMuted
    {
        get => _musicMuted;
        set
        {
            _musicMuted = value;
            if (_music != null) _music.Muted = value;
        }
    }

    /// <summary>Set while the game is paused for an absent player: the music holds its place.</summary>
    public bool Away
    {
        get => _away;
        set
        {
            if (_away == value || _disposed) return;
            _away = value;
            _music?.SetPaused(value);
        }
    }

    /// <summary>
    /// Opens the audio device and loads the bank; without a device, a silent service and one log line.
    /// </summary>
    public static ISoundService Open(SoundBank bank, ILog log)
    {
        // The libraries' own warnings would say the same as our one line.
        AlsaQuiet.Apply();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning("No audio device: the game runs silent.");
            return new SilentSound();
        }
        return new RaylibSoundPlayer(bank);
    }

    public void Play(string name, Vector3 position, float volume = 1f, float pitch = 1f)
    {
        if (EffectsMuted || _disposed || !_voices.TryGetValue(name, out var voices)) return;
        var clip = _clips[name];
        var rate = _variation.Pitch(pitch);
        var loudness = _variation.Volume(volume) * SoundLevels.Effects;
        loudness *= _limiter.Admit(name, _clock.Elapsed.TotalSeconds, clip.Seconds / rate, clip.Peak * loudness, clip.Ducks);
        if (loudness <= 0f) return;
        for (var i = 0; i < voices.Length; i++)
        {
            if (Raylib.IsSoundPlaying(voices[i])) continue;
            Raylib.SetSoundVolume(voices[i], loudness);
            Raylib.SetSoundPitch(voices[i], rate);
            // This library's pan runs from 1 on the left to 0 on the right.
            Raylib.SetSoundPan(voices[i], 0.5f - 0.5f * SoundPan.Of(position));
            Raylib.PlaySound(voices[i]);
            if (clip.Ducks) _music?.Duck();
            return;
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var voices in _voices.Values)
        {
            for (var i = voices.Length - 1; i >= 1; i--) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        _music?.Dispose();
        Raylib.CloseAudioDevice();
    }

    /// <summary>A sound in the library's own memory from a rendered clip (the library copies the samples).</summary>
    private static unsafe Sound LoadSound(SoundClip clip)
    {
        var pcm = MusicStream.ToPcm(clip.Samples);
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
