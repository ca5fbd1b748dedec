using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;

/// <summary>
/// Fits the view to the screen's shape when the scene starts and again whenever the window changes
/// size: tall phone screens scale the UI canvas with their width and keep the camera's sensor narrow,
/// squarer screens scale the canvas mostly with their height and widen the sensor so the stage still
/// fits above the board.
/// </summary>
public sealed class iPhoneXSetup : Behaviour
{
    /// <summary>Below this clamped height-to-width ratio the sensor width comes from the square range.</summary>
    private const float SquareRangeBelow = 1.6f;

    /// <summary>The UI canvas's scaler; the one on this object when none is set.</summary>
    public CanvasScaler? canvasMain;

    /// <summary>The main virtual camera; without one only the canvas is fitted.</summary>
    public VirtualCamera? vcam;

    /// <summary>A second camera that takes the same sensor size.</summary>
    public Camera? projectileCamera;

    /// <summary>Written by <see cref="Setup"/>: the screen's height over its width, clamped to the limits.</summary>
    public float aspect;

    public float minAspect = 1.3f;
    public float maxAspect = 1.8f;

    /// <summary>Canvas match value (0 width, 1 height) on the tallest screens.</summary>
    public float minMatch;

    /// <summary>Canvas match value on the squarest screens.</summary>
    public float maxMatch = 0.9f;

    /// <summary>Sensor width (sensor units) on the tallest screens.</summary>
    public float minSensorSize = 0.75f;

    /// <summary>Sensor width at the squarest end of the tall range, and at the tallest end of the square range.</summary>
    public float maxSensorSize = 1.3f;

    /// <summary>Sensor width on the squarest screens.</summary>
    public float squareSensorSize = 2.5f;

    private int _fittedWidth;
    private int _fittedHeight;

    protected override void OnStart() => Setup();

    // A resized window is fitted as a game started at that size would be.
    protected override void OnUpdate()
    {
        var screen = Scene.Screen;
        if (screen.Width != _fittedWidth || screen.Height != _fittedHeight) Setup();
    }

    public void Setup()
    {
        canvasMain ??= GetComponent<CanvasScaler>();
        var screen = Scene.Screen;
        _fittedWidth = screen.Width;
        _fittedHeight = screen.Height;
        var ratio = screen.Height / (float)screen.Width;
        aspect = ratio < minAspect ? minAspect : ratio > maxAspect ? maxAspect : ratio;
        var t = minAspect == maxAspect ? 0f : Math.Clamp((aspect - minAspect) / (maxAspect - minAspect), 0f, 1f);
        var s = Math.Clamp(1f - t, 0f, 1f);
        if (canvasMain != null) canvasMain.MatchWidthOrHeight = minMatch + (maxMatch - minMatch) * s;
        if (vcam == null) return;

        var (low, high) = aspect >= SquareRangeBelow ? (minSensorSize, maxSensorSize) : (maxSensorSize, squareSensorSize);
        var sensor = new Vector2(low + (high - low) * s, 1f);
        vcam.Lens.SensorSize = sensor;
        if (projectileCamera != null) projectileCamera.SensorSize = sensor;
    }
}
