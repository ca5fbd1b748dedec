namespace Engine.UI;

/// <summary>
/// Keeps the match value of the canvas scaler on its object equal to <see cref="Source"/>'s, so that
/// every canvas scales with the screen alike. Copies in the late per-frame call, after the source's
/// value may have changed for the frame.
/// </summary>
public sealed class ScalerMatchFollower : Behaviour
{
    /// <summary>The scaler whose width-height match (0 to 1) is copied; nothing is copied without one.</summary>
    public CanvasScaler? Source { get; set; }

    private CanvasScaler? _scaler;

    protected internal override void OnStart() => _scaler = GetComponent<CanvasScaler>();

    protected internal override void OnLateUpdate()
    {
        if (_scaler != null && Source != null) _scaler.MatchWidthOrHeight = Source.MatchWidthOrHeight;
    }
}
