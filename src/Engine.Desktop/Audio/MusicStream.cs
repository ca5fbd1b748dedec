using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio;
using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// The music loop on an audio stream that the audio thread fills itself, round and round, so the
/// music never stutters on a slow or paused frame. The duck and the mute are read there too; the
/// stream's own frame count is the clock they are timed on.
/// </summary>
internal sealed unsafe class MusicStream : IDisposable
{
    // The library calls back a plain function: it reaches the one open stream through here.
    private static MusicStream? s_playing;

    private readonly short[] _loop;
    private readonly int _sampleRate;
    private readonly MusicDuck _duck = new();
    private readonly AudioStream _stream;
    private int _position;
    private long _framesPlayed;
    private long _duckedAtFrame = long.MinValue;
    private volatile bool _muted;

    public MusicStream(SoundClip music)
    {
        _loop = ToPcm(music.Samples);
        _sampleRate = music.SampleRate;
        _stream = Raylib.LoadAudioStream((uint)music.SampleRate, 16, 1);
        s_playing = this;
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.SetAudioStreamVolume(_stream, SoundLevels.Music);
        Raylib.PlayAudioStream(_stream);
    }

    public bool Muted
    {
        get => _muted;
        set => _muted = value;
    }

    /// <summary>Holds the music where it is, while the player is away, and goes on from there.</summary>
    public void SetPaused(bool paused)
    {
        if (paused) Raylib.PauseAudioStream(_stream);
        else Raylib.ResumeAudioStream(_stream);
    }

    /// <summary>Pushes the music down for a moment, from now.</summary>
    public void Duck() => Interlocked.Exchange(ref _duckedAtFrame, Interlocked.Read(ref _framesPlayed));

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        s_playing = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => s_playing?.FillFrames((short*)buffer, (int)frames);

    private void FillFrames(short* into, int frames)
    {
        var played = Interlocked.Read(ref _framesPlayed);
        var ducked = Interlocked.Read(ref _duckedAtFrame);
        var gain = _muted ? 0f : ducked == long.MinValue ? 1f : _duck.Gain((played - ducked) / (double)_sampleRate);
        for (var i = 0; i < frames; i++)
        {
            into[i] = (short)(_loop[_position] * gain);
            if (++_position == _loop.Length) _position = 0;
        }
        Interlocked.Add(ref _framesPlayed, frames);
    }

    internal static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = WavFile.ToPcm(samples[i]);
        return pcm;
    }
}
