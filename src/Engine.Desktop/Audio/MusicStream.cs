using Engine.Audio;
using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>The music loop on an audio stream, fed a chunk at a time from the rendered loop, round and round.</summary>
internal sealed unsafe class MusicStream : IDisposable
{
    private const int ChunkFrames = 4096;
    private readonly short[] _loop;
    private readonly short[] _chunk = new short[ChunkFrames];
    private readonly AudioStream _stream;
    private int _position;

    public MusicStream(SoundClip music)
    {
        _loop = ToPcm(music.Samples);
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib.LoadAudioStream((uint)music.SampleRate, 16, 1);
        Raylib.SetAudioStreamVolume(_stream, 0f);
        Raylib.PlayAudioStream(_stream);
    }

    public void Update(float volume)
    {
        Raylib.SetAudioStreamVolume(_stream, volume);
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            for (var i = 0; i < ChunkFrames; i++)
            {
                _chunk[i] = _loop[_position];
                if (++_position == _loop.Length) _position = 0;
            }
            fixed (short* data = _chunk) Raylib.UpdateAudioStream(_stream, data, ChunkFrames);
        }
    }

    public void Dispose() => Raylib.UnloadAudioStream(_stream);

    internal static short[] ToPcm(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = WavFile.ToPcm(samples[i]);
        return pcm;
    }
}
