using Engine;

/// <summary>A marker that shows or hides a child object.</summary>
public sealed class UIMarkerSwitchChild : UIMarker
{
    public SceneObject? ChildObjectToSwitchOff;
    public bool IsInverted;

    public override void Reset() => ChildObjectToSwitchOff?.SetActive(IsInverted);

    public override void Switch() => ChildObjectToSwitchOff?.SetActive(!IsInverted);
}
