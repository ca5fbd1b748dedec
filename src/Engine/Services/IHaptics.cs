namespace Engine.Services;

/// <summary>Haptic feedback.</summary>
public interface IHaptics
{
    void LightSelection();
}

/// <summary>A desktop has nothing to vibrate; this counts the requests so that tests can see them.</summary>
public sealed class CountingHaptics : IHaptics
{
    public int LightSelections { get; private set; }

    public void LightSelection() => LightSelections++;
}
