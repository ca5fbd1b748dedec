using Engine;

/// <summary>A progress marker with a reset look and a switched look.</summary>
public abstract class UIMarker : Component
{
    public abstract void Reset();

    public abstract void Switch();
}
