using Engine.Cameras;
using Engine.UI;

/// <summary>
/// Fits the view to the window's shape: a virtual camera that gives the main camera its place and
/// lens, the fitting component on the screen's canvas, and the other canvases following its match.
/// The sensor widths are millimetres of the main camera's 50 mm lens: 36 mm on a 9:16 screen shows
/// the stage's whole width, and squarer screens widen it so the stage still shows above the board.
/// </summary>
public static class ScreenFitBuilder
{
    public static iPhoneXSetup Build(Camera mainCamera, Camera boardCamera, Canvas screenCanvas, params Canvas[] followers)
    {
        var rig = mainCamera.Scene.CreateObject("Main Virtual Camera");
        rig.Node.SetPositionAndRotation(mainCamera.Node.Position, mainCamera.Node.Rotation);
        var vcam = rig.AddComponent(new VirtualCamera());
        vcam.Lens.FocalLength = mainCamera.FocalLength;
        vcam.Lens.SensorSize = mainCamera.SensorSize;
        vcam.Lens.NearClip = mainCamera.NearClip;
        vcam.Lens.FarClip = mainCamera.FarClip;

        var scaler = screenCanvas.GetComponent<CanvasScaler>()!;
        foreach (var canvas in followers)
            canvas.SceneObject.AddComponent(new ScalerMatchFollower { Source = scaler });

        return screenCanvas.SceneObject.AddComponent(new iPhoneXSetup
        {
            canvasMain = scaler,
            vcam = vcam,
            projectileCamera = boardCamera,
            minAspect = 1.3f,
            maxAspect = 1.8f,
            minMatch = 0f,
            maxMatch = 0.9f,
            minSensorSize = 35.5f,
            maxSensorSize = 46f,
            squareSensorSize = 49.5f,
        });
    }
}
