using Engine.Audio;
using Engine.Desktop.Audio;
using Engine.Desktop.Hosting;
using Engine.Desktop.Input;
using Engine.Desktop.Windowing;
using Engine.Services;
using Game.Desktop;

const int BrokenContent = 2;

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
var settings = new PlayerSettingsFile(data, log);
settings.Load();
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
ShotWarmUp.Run(content);
var window = new WindowSettings { Title = GameInfo.Title };
return DesktopApp.Run(window, services, scene => MainSceneBuilder.Build(scene, content), GameJson.AssetsFolder);
