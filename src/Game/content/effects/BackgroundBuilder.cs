using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Rendering;
using Engine.UI;

/// <summary>The shared background: a gradient canvas behind the scene and a band of haze low behind the stage.</summary>
public static class BackgroundBuilder
{
    /// <summary>The gradient's object, whose colours the level's palette sets.</summary>
    public const string GradientName = "BgGradient";

    /// <summary>The haze's object, whose material colour the level's palette sets.</summary>
    public const string FogName = "BgFog";

    public static void Build(Scene scene, Camera camera)
    {
        var canvas = scene.CreateObject("Background Canvas").AddComponent(new Canvas
        {
            RenderMode = CanvasRenderMode.Camera,
            WorldCamera = camera,
            SortingOrder = -10,
        });
        var gradient = Ui.Fill(canvas.SceneObject, GradientName).SceneObject.AddComponent(new UIGradient());
        gradient.RaycastTarget = false;

        var fog = scene.CreateObject(FogName);
        fog.Node.Position = new Vector3(0f, -4f, 14f);
        fog.Node.LocalScale = new Vector3(60f, 10f, 0.2f);
        fog.AddComponent(new MeshRenderer { Mesh = Mesh.Cube }).SharedMaterial = new Material("Fog", new Color(0.8f, 0.9f, 0.95f));
    }
}
