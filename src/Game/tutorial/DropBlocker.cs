using System.Numerics;
using Engine;
using Engine.Cameras;

/// <summary>
/// A blocker over the briefcase on an overlay canvas: authored bindings ask it to move there once
/// the briefcase has settled. Its node's position is in screen pixels.
/// </summary>
public sealed class DropBlocker : Component
{
    /// <summary>Seconds of real time the briefcase is given to settle.</summary>
    private const float SettleTime = 3f;

    public Node? briefcaseTransform;

    public void SetupDropBlocker() => Scene.Tweens.DelayedCall(SettleTime, MoveOverBriefcase);

    private void MoveOverBriefcase()
    {
        if (!this.Exists() || !briefcaseTransform.Exists()) return;
        var camera = Scene.MainCamera();
        if (camera == null) return;
        var screen = camera.WorldToScreenPoint(briefcaseTransform!.Position);
        Node.Position = new Vector3(screen.X, screen.Y, Node.Position.Z);
    }
}
