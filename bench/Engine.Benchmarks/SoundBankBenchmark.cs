using BenchmarkDotNet.Attributes;
using Engine.Audio;

namespace Engine.Benchmarks;

/// <summary>
/// What the game pays at start-up for its sound: every shipped preset and the music loop rendered
/// at 44.1 kHz, and the offline mix of a busy second (the WAV writer's work per second of a run).
/// </summary>
[MemoryDiagnoser]
public class SoundBankBenchmark
{
    private SoundListAsset _sounds = null!;
    private SoundBank _bank = null!;
    private PlayedSound[] _busySecond = [];

    [GlobalSetup]
    public void Setup()
    {
        _sounds = GameJson.CreateResources(GameJson.AssetsFolder).Load<SoundListAsset>(GameAssets.Sounds)!;
        _bank = new SoundBank(_sounds.Sounds, _sounds.Music);
        var clips = _bank.Clips;
        _busySecond = new PlayedSound[40];
        for (var i = 0; i < _busySecond.Length; i++)
            _busySecond[i] = new PlayedSound(clips[i % clips.Count].Name, new System.Numerics.Vector3(i % 9 - 4f, 0f, 0f), 1f, 1f, i / 40.0);
    }

    // Plain numbers out: the runner's generated project sees only this project's own types.
    [Benchmark]
    public int RenderEveryPresetAndTheMusic() => new SoundBank(_sounds.Sounds, _sounds.Music).Clips.Count;

    [Benchmark]
    public int MixABusySecond() => OfflineMix.Mix(_bank, _busySecond, 1.0, musicMuted: false).Length;
}
