using Engine;
using Engine.UI;

/// <summary>Keeps a canvas scaler's match value equal to another's, so that every canvas scales with the screen alike.</summary>
public sealed class ScalerMatchFollower : Behaviour
{
    public CanvasScaler? Source;
    private CanvasScaler? _scaler;

    protected override void OnStart() => _scaler = GetComponent<CanvasScaler>();

    protected override void OnLateUpdate()
    {
        if (_scaler != null && Source != null) _scaler.MatchWidthOrHeight = Source.MatchWidthOrHeight;
    }
}
