using Engine;
using Engine.Audio;

namespace Playtest;

/// <summary>
/// The tool's ears: "--audio-out FILE.wav" records every sound the scene plays, with its time on the
/// scene's unscaled clock, and writes their offline mix as a stereo WAV when the script ends;
/// "--mute" starts the run with effects and music muted, as a player's settings would.
/// No audio device is ever opened.
/// </summary>
internal sealed class AudioOut
{
    public const string Usage = """
          --audio-out FILE write what the run played as a WAV file (an offline mix of the sounds at their times)
          --mute           start with effects and music muted
        """;

    // Long enough for the last blast of a run to ring out.
    private const double TailSeconds = 1.5;

    private AudioOut(string? path, bool muted)
    {
        Path = path;
        Muted = muted;
    }

    public string? Path { get; }
    public bool Muted { get; }
    public RecordingSound Recorder { get; } = new();

    /// <summary>Takes this class's options out of <paramref name="args"/>; null with <paramref name="error"/> for a bad one.</summary>
    public static AudioOut? Take(ref string[] args, out string? error)
    {
        error = null;
        string? path = null;
        var muted = false;
        var rest = new List<string>(args.Length);
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--mute")
            {
                muted = true;
            }
            else if (args[i] == "--audio-out")
            {
                if (i + 1 >= args.Length || !args[i + 1].EndsWith(".wav", StringComparison.OrdinalIgnoreCase))
                {
                    error = "--audio-out needs a file name ending in .wav.";
                    return null;
                }
                path = System.IO.Path.GetFullPath(args[++i]);
            }
            else
            {
                rest.Add(args[i]);
            }
        }
        args = rest.ToArray();
        return new AudioOut(path, muted);
    }

    /// <summary>Puts the recorder on the scene's clock and the mute into the player's settings, before the scene starts.</summary>
    public Scene Attach(Scene scene)
    {
        Recorder.Clock = () => scene.Time.UnscaledTimeAsDouble;
        var settings = scene.Services.Settings.Current;
        settings.EffectsMuted = settings.EffectsMuted || Muted;
        settings.MusicMuted = settings.MusicMuted || Muted;
        return scene;
    }

    /// <summary>Writes the WAV, when one was asked for; a line says what it holds.</summary>
    public void Write(Scene scene)
    {
        if (Path == null) return;
        var sounds = GameJson.CreateResources(GameJson.AssetsFolder).Load<SoundListAsset>(GameAssets.Sounds)
            ?? throw new InvalidDataException($"{GameAssets.Sounds}.json: the asset is missing.");
        var bank = new SoundBank(sounds.Sounds, sounds.Music);
        var seconds = scene.Time.UnscaledTimeAsDouble + TailSeconds;
        var mix = OfflineMix.Mix(bank, Recorder.Played, seconds, scene.Sound.MusicMuted);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        using (var file = File.Create(Path)) WavFile.Write(file, mix, bank.SampleRate, channels: 2);
        Console.WriteLine($"audio {Path} ({seconds:0.00} s, {Recorder.Played.Count} sounds{(scene.Sound.MusicMuted ? ", music muted" : "")})");
        for (var i = 0; i < Recorder.Played.Count; i++)
        {
            var sound = Recorder.Played[i];
            Console.WriteLine($"  {sound.Time,7:0.000} s  {sound.Name}");
        }
    }
}
