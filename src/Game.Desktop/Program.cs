using Game.Desktop;
using Engine.Desktop.Demo;
using Engine.Desktop.Hosting;
using Engine.Desktop.Input;
using Engine.Desktop.Windowing;
using Engine.Services;

// Until the game's own scene exists the window shows the renderer's demo scene.
var services = new SceneServices
{
    Input = new RaylibPointerInput(),
    Log = new ConsoleLog(),
    DataDirectory = new UserDataDirectory(GameInfo.DataFolderName),
    Random = new SeededRandom(Environment.TickCount),
};
return DesktopApp.Run(new WindowSettings { Title = GameInfo.Title }, services, DemoScene.Build);
