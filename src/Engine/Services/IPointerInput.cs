using System.Numerics;

namespace Engine.Services;

/// <summary>
/// The primary pointer (mouse button 0 or the first touch) as seen by one frame. Positions are
/// pixels with the origin at the lower-left corner of the screen.
/// </summary>
public interface IPointerInput
{
    bool WentDown { get; }
    bool WentUp { get; }
    bool IsHeld { get; }
    Vector2 Position { get; }

    /// <summary>Called by the scene at the start of each frame to take the new state.</summary>
    void BeginFrame();
}
