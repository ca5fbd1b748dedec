using Engine.Services;

namespace Engine.Desktop.Demo;

/// <summary>A small scene that shows every kind of thing the desktop renderer draws.</summary>
public static class DemoScene
{
    public const string Name = "demo";

    public static Scene Build(SceneServices services)
    {
        var scene = new Scene(services);
        scene.Time.TargetFrameRate = 60;
        return scene;
    }
}
