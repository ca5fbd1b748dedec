/*
 * Holds the joints and turns each into library constraints once its bodies exist. A joint waits in
 * the list until BuildJoints finds both bodies; TearDown sets it waiting again without unlisting
 * it, so a later BuildJoints call retries it. While a pair is marked in Jointed, the pair filter
 * drops its contacts.
 */
namespace Engine.Physics3D;

public sealed partial class Physics3DWorld
{
    private readonly List<Joint3D> _joints = new();

    internal void AddJoint(Joint3D joint)
    {
        if (joint.World != null) return;
        joint.World = this;
        joint.IsBuilt = false;
        _joints.Add(joint);
    }

    internal void RemoveJoint(Joint3D joint)
    {
        if (joint.World != this) return;
        TearDown(joint);
        _joints.Remove(joint);
        joint.World = null;
    }

    internal void TearDown(Joint3D joint)
    {
        if (!joint.IsBuilt) return;
        joint.Remove();
        joint.IsBuilt = false;
        // The records saved at build time are used because the ConnectedBody setter has already
        // stored the new body when it calls here.
        var own = joint.BuiltOwn;
        var other = joint.BuiltConnected;
        if (own != null && other != null)
        {
            own.Jointed.Remove(other);
            other.Jointed.Remove(own);
        }
        joint.BuiltOwn = null;
        joint.BuiltConnected = null;
    }

    /// <summary>Joints come apart before a body they hold is rebuilt or removed; they are built again from the poses of that later step.</summary>
    private void TearDownJointsOf(Body3DRecord record)
    {
        for (var i = 0; i < _joints.Count; i++)
        {
            var joint = _joints[i];
            if (!joint.IsBuilt) continue;
            if (joint.BuiltOwn == record || joint.BuiltConnected == record) TearDown(joint);
        }
    }

    private void BuildJoints()
    {
        for (var i = 0; i < _joints.Count; i++)
        {
            var joint = _joints[i];
            if (joint.IsBuilt) continue;
            var own = OwnRecord(joint);
            if (own == null) continue;
            var connected = joint.ConnectedBody;
            // No connected body means a pin to the world's NullBody; a connected body without a
            // record yet gives null, and the joint waits.
            var parent = connected == null ? _world.NullBody : connected.Record?.Body;
            if (parent == null || parent == own.Body) continue;
            joint.Build(_world, parent, own.Body);
            joint.IsBuilt = true;
            joint.BuiltOwn = own;
            joint.BuiltConnected = connected?.Record;
            // Marked on both records, since the filter looks only in the first shape's set and
            // either may come first.
            if (joint.BuiltConnected != null && !joint.EnableCollision)
            {
                own.Jointed.Add(joint.BuiltConnected);
                joint.BuiltConnected.Jointed.Add(own);
            }
        }
    }

    private Body3DRecord? OwnRecord(Joint3D joint) =>
        _solidRecords.TryGetValue(joint.SceneObject, out var record) && record.RigidBody != null ? record : null;
}
