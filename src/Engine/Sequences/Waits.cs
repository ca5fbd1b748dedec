namespace Engine;

/// <summary>Yield inside a sequence to wait this many seconds of game (scaled) time.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    /// <summary>Read once, when the wait is yielded; a routine made once may set it before each run.</summary>
    public float Seconds { get; internal set; }
}

/// <summary>Yield inside a sequence to resume after this frame has been drawn. Yield null to wait one frame.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
