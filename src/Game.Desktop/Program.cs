using Engine.Audio;
using Engine.Desktop.Audio;
using Engine.Desktop.Hosting;
using Engine.Desktop.Input;
using Engine.Desktop.Windowing;
using Engine.Services;
using Game.Desktop;

const int BrokenContent = 2;
const int ResetFailed = 1;

var options = GameOptions.Parse(args, out var usageError);
if (options == null)
{
    Console.Error.WriteLine(usageError);
    Console.Error.WriteLine("Try --help.");
    return GameOptions.BadUsageExitCode;
}
if (options.Help)
{
    Console.Out.WriteLine(GameOptions.Usage);
    return 0;
}

GameContent content;
try
{
    content = GameContent.Load(GameJson.AssetsFolder);
}
catch (Exception e) when (e is InvalidDataException or AssetException)
{
    Console.Error.WriteLine(e.Message);
    return BrokenContent;
}

var data = new UserDataDirectory(GameInfo.DataFolderName);
var log = new ConsoleLog();
if (options.ResetProgress)
{
    SaveLoad.Configure(data, log);
    if (!SaveLoad.SetAsideSaveFiles()) return ResetFailed;
}

var settings = new PlayerSettingsFile(data, log);
settings.Load();
if (options.Fullscreen is { } fullscreen) settings.Current.Fullscreen = fullscreen;
if (options.Mute) settings.Current.EffectsMuted = settings.Current.MusicMuted = true;

var sound = RaylibSoundPlayer.Open(new SoundBank(content.Sounds.Sounds, content.Sounds.Music), log);
using var audio = sound as IDisposable;
var services = new SceneServices
{
    Input = new RaylibPointerInput(),
    Keyboard = new RaylibKeyboardInput(),
    Log = log,
    Sound = sound,
    Resources = content.Resources,
    DataDirectory = data,
    Analytics = new JsonLinesAnalytics(data, TimeProvider.System),
    Random = new SeededRandom(Environment.TickCount),
    Settings = settings,
};
// The first shot of the process must not wait for code being compiled: play one where nobody sees it.
if (!options.ExitAfterFirstFrame) ShotWarmUp.Run(content);
var window = WindowMemory.Recall(settings.Current, new WindowSettings
{
    Title = GameInfo.Title,
    HighDpi = true,
    // The views are made for portrait screens up to about 2:3; squarer ones hide the stage behind the
    // briefcase, so a wider window shows the game between bars.
    MaxAspect = 2f / 3f,
    IconPath = Path.Combine(AppContext.BaseDirectory, GameInfo.IconFileName),
});
var exitCode = DesktopApp.Run(window, services, scene => MainSceneBuilder.Build(scene, content), GameJson.AssetsFolder, frameLimit: options.ExitAfterFirstFrame ? 1 : 0);
if (options.ExitAfterFirstFrame && exitCode == 0) log.Info("First frame drawn.");
return exitCode;
