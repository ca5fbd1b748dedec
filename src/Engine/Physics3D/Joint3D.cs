using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Engine.Physics3D;

/// <summary>
/// A joint between the <see cref="RigidBody3D"/> on this object and <see cref="ConnectedBody"/> (the
/// parent bone's body; null pins it to the world). It is built, from the poses at that moment, in
/// the first physics step in which both bodies are in the world, and its limits are measured from
/// that pose; it comes apart when either body leaves the world and is built again when both are back.
/// </summary>
public abstract class Joint3D : Component
{
    private RigidBody3D? _connectedBody;
    private Vector3 _anchor;

    internal Physics3DWorld? World { get; set; }
    internal bool IsBuilt { get; set; }
    internal Body3DRecord? BuiltOwn { get; set; }
    internal Body3DRecord? BuiltConnected { get; set; }

    /// <summary>Whether the two joined bodies still collide with each other (they do not unless set). Read when the joint is built.</summary>
    public bool EnableCollision { get; set; }

    public RigidBody3D? ConnectedBody
    {
        get => _connectedBody;
        set { _connectedBody = value; World?.TearDown(this); }
    }

    /// <summary>The pivot in this node's local space (metres, before scale); zero is the node's origin.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set { _anchor = value; World?.TearDown(this); }
    }

    /// <summary>Builds the library constraints. <paramref name="parent"/> is the connected body, <paramref name="own"/> this object's.</summary>
    internal abstract void Build(World world, RigidBody parent, RigidBody own);

    internal abstract void Remove();

    private protected Vector3 WorldAnchor => Node.TransformPoint(_anchor);

    private protected Vector3 WorldAxis(Vector3 localAxis) => Node.TransformDirection(localAxis).Normalized();

    protected internal override void OnEnabled() => Scene.GetSystem<Physics3DWorld>().AddJoint(this);

    protected internal override void OnDisabled() => World?.RemoveJoint(this);
}
