namespace Engine.Rigging;

/// <summary>
/// A part of a character's aiming rig. While enabled it turns bones every frame in the animate
/// phase, after the animation controllers: aiming poses first, then aim solvers, then look-at
/// solvers. Each frame starts again from the pose the animation (or the authored rest) gave, so
/// weights do not pile up; a disabled rig part gives its bones back to that pose.
/// </summary>
public abstract class RigComponent : Component
{
    /// <summary>How much of the result is applied, 0 (none) to 1 (all).</summary>
    public float Weight { get; set; } = 1f;

    internal abstract RigStage Stage { get; }

    /// <summary>Appends every bone this part may turn.</summary>
    internal abstract void CollectBones(List<Node> bones);

    internal abstract void Solve();

    protected internal override void OnEnabled() => Scene.GetSystem<RigSystem>().Add(this);

    protected internal override void OnDisabled() => Scene.GetSystem<RigSystem>().Remove(this);
}
