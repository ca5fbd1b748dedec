using System.Numerics;
using Engine;

/// <summary>
/// Keeps a living enemy's collider part over its bones in the stage's plane: centred between the
/// bone and its tip, its local up along the bone. The bones are looked up by name in the look the
/// enemy wears. It lets go at death, when the part is pinned to the ragdoll instead.
/// </summary>
public sealed class EnemyPartFollower : Behaviour
{
    public string BoneName = "";
    public string TipName = "";

    private Enemy? _enemy;
    private Node? _bone;
    private Node? _tip;

    protected override void OnFixedStep()
    {
        _enemy ??= GetComponentInAncestors<Enemy>();
        if (_enemy == null || _enemy.IsDead)
        {
            Enabled = false;
            return;
        }
        if (_bone == null || _tip == null)
        {
            var look = _enemy._enemySkins?.Visual?.Node;
            if (look == null) return;
            _bone = FindBone(look, BoneName);
            _tip = FindBone(look, TipName);
            if (_bone == null || _tip == null) return;
        }
        Place(Node, _bone, _tip);
    }

    /// <summary>Puts <paramref name="part"/> midway between two bones in the x-y plane, its up along them; its z stays.</summary>
    public static void Place(Node part, Node bone, Node tip)
    {
        var from = bone.Position;
        var to = tip.Position;
        var along = new Vector2(to.X - from.X, to.Y - from.Y);
        var turn = along.LengthSquared() > 1e-8f ? MathF.Atan2(-along.X, along.Y) : 0f;
        var centre = (from + to) * 0.5f;
        part.SetPositionAndRotation(new Vector3(centre.X, centre.Y, part.Position.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn));
    }

    /// <summary>The first object named <paramref name="name"/> in the subtree of <paramref name="root"/>, depth first.</summary>
    public static Node? FindBone(Node root, string name)
    {
        if (root.SceneObject.Name == name) return root;
        for (var i = 0; i < root.ChildCount; i++)
            if (FindBone(root.GetChild(i), name) is { } found) return found;
        return null;
    }
}
