namespace Engine.Cameras;

public static class SceneCameraExtensions
{
    /// <summary>The scene's main camera: the first enabled camera marked <see cref="Camera.IsMain"/>, or null.</summary>
    public static Camera? MainCamera(this Scene scene) => scene.GetSystem<CameraSystem>().Main;
}
