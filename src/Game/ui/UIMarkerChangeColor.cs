using Engine;
using Engine.UI;

/// <summary>A marker that recolours the rounded box on its own object.</summary>
public sealed class UIMarkerChangeColor : UIMarker
{
    public Color OnColor = Color.White;
    public Color OffColor = new(0.3f, 0.3f, 0.3f);
    public RoundedBox? _roundedBox;

    protected override void OnCreate() => _roundedBox = GetComponent<RoundedBox>();

    public override void Reset()
    {
        if (_roundedBox != null) _roundedBox.Color = OnColor;
    }

    public override void Switch()
    {
        if (_roundedBox != null) _roundedBox.Color = OffColor;
    }
}
