namespace Engine;

/// <summary>Yield inside a sequence to wait this many seconds of game (scaled) time.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Yield inside a sequence to resume after this frame has been drawn. Yield null to wait one frame.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
