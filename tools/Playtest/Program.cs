/*
 * Opens one named scene in a desktop window, plays a script or replay through it and reports the
 * screenshots, frame costs and outcome. Options, scene, script and resources are settled first, so
 * that mistakes in them end the run before any window opens. Then the services are built, the save
 * is set to the wanted level, and the session and its runner do the play. The exit code tells a
 * calling script how it went.
 */
using Engine.Desktop.Hosting;
using Engine.Desktop.Input;
using Engine.Desktop.Playtesting;
using Engine.Desktop.Windowing;
using Engine.Scripting;
using Engine.Services;
using Playtest;
using Replays;

// 1 covers a run that broke off, lost a screenshot or did not complete its replay's level; 2
// covers bad input found before the window opens. A missing display has its own code from
// DesktopApp.
const int Failed = 1;
const int BadUsage = 2;

// Has to run before Parse, which refuses options it does not know; args goes by ref so that Take
// can pass on a changed array.
var audio = AudioOut.Take(ref args, out var usageError);
var options = audio == null ? null : PlaytestOptions.Parse(args, out usageError);
if (options == null || audio == null)
{
    Console.Error.WriteLine(usageError);
    Console.Error.WriteLine(PlaytestOptions.Usage + AudioOut.Usage);
    return BadUsage;
}
if (!PlaytestScenes.All.TryGetValue(options.Scene, out var scene))
{
    Console.Error.WriteLine($"No scene named '{options.Scene}'. Scenes: {string.Join(", ", PlaytestScenes.All.Keys)}.");
    return BadUsage;
}

PlaytestScript script;
if (options.ReplayFile != null)
{
    if (options.Scene != "game")
    {
        Console.Error.WriteLine("Replays are of the game: use 'game --replay FILE'.");
        return BadUsage;
    }
    Replay replay;
    try
    {
        replay = Replay.Load(options.ReplayFile);
    }
    catch (ReplayException e)
    {
        Console.Error.WriteLine(e.Message);
        return BadUsage;
    }
    var header = replay.Header;
    // Must come before the services, save and window settings below, which all read level, seed
    // and size from options.
    options = options.ForReplay(header.Level, header.Seed, header.Width, header.Height);
    script = PlaytestScript.Of(ReplayShots.Insert(replay.Script.Steps));
}
else
{
    try
    {
        // A script file comes before inline steps, and with neither the scene gets a default: for
        // demo, "wait 30; screenshot demo".
        var text = options.ScriptFile != null ? File.ReadAllText(options.ScriptFile)
            : options.InlineScript ?? $"wait 30; screenshot {options.Scene}";
        script = PlaytestScript.Parse(text);
    }
    catch (Exception e) when (e is ScriptException or IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"Script {options.ScriptFile ?? "(--do)"}: {e.Message}");
        return BadUsage;
    }
}

// For the game scenes this call is what first loads the content, so broken data is reported here
// as bad input; the scene's builder later reuses the same loaded content.
IResources resources;
try
{
    resources = scene.LoadResources();
}
catch (Exception e) when (e is InvalidDataException or AssetException)
{
    Console.Error.WriteLine(e.Message);
    return BadUsage;
}

// A playtest never touches the player's own save, settings or analytics; its own go on exit.
using var data = new TemporaryDataDirectory();
var log = new ConsoleLog();
var services = new SceneServices
{
    Input = new RaylibPointerInput(),
    Keyboard = new RaylibKeyboardInput(),
    Resources = resources,
    Log = log,
    DataDirectory = data,
    Settings = new PlayerSettingsFile(data, log),
    Analytics = new RecordingAnalytics(),
    Random = new SeededRandom(options.Seed),
    Sound = audio.Recorder,
};
// As the game does, so that the frame costs of a first shot are the player's.
if (scene.AssetsFolder != null) ShotWarmUp.Run(GameContent.Load(scene.AssetsFolder));
// The save in the playtest's own data directory says which level comes first.
if (options.Level is { } startLevel) SaveLoad.StartAtLevel(services.DataDirectory, services.Log, startLevel);
// VSync is off so that the display's refresh rate does not hold back a run on the fixed clock.
var settings = new WindowSettings
{
    Title = $"Playtest: {options.Scene}",
    Width = options.Width,
    Height = options.Height,
    Hidden = !options.Visible,
    VSync = false,
};
// The fixed clock advances game time equally per frame however long drawing takes. Replays get it
// without asking, because ForReplay leaves RealTime false.
IFrameClock clock = options.RealTime ? new RealFrameClock() : new FixedFrameClock();

try
{
    if (!DesktopSession.TryStart(settings, services, s => audio.Attach(scene.Build(s)), clock, scene.AssetsFolder, out var session, out var problem))
    {
        Console.Error.WriteLine(problem);
        return DesktopApp.NoDisplayExitCode;
    }
    using (session)
    {
        var runner = new PlaytestRunner(session!.Window, session.Host, session.Renderer, script, options.OutputFolder);
        runner.Run();
        // Stays inside the using block, since it reads the scene of the open session.
        audio.Write(session.Scene);
        var missing = 0;
        foreach (var shot in runner.Screenshots)
        {
            Console.WriteLine(shot.Saved ? $"screenshot {shot.Path} ({shot.Width}x{shot.Height})" : $"screenshot FAILED {shot.Path}");
            if (!shot.Saved) missing++;
        }
        Console.WriteLine(runner.Costs.Summarize().ToString());
        if (runner.AllocatedBytesPerFrame >= 0)
            Console.WriteLine($"allocated {runner.AllocatedBytesPerFrame:0} bytes per frame after the first 60");
        // A replay succeeds only if its level was completed, the window stayed open to the end and
        // every screenshot was saved; the checks run in that order.
        if (options.ReplayFile != null && !ReplayVerdict.Report(session.Scene)) return Failed;
        if (runner.Interrupted)
        {
            Console.Error.WriteLine($"The window was closed after {runner.Frames} frames, before the script ended.");
            return Failed;
        }
        return missing == 0 ? 0 : Failed;
    }
}
catch (Exception e)
{
    Console.Error.WriteLine($"Playtest failed: {e}");
    return Failed;
}
