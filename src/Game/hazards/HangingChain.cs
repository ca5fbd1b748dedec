using Engine;
using Engine.Physics2D;

/// <summary>
/// Chain links tagged "Chain" holding a load (a box or a crate) still. A bullet that breaks chains
/// takes a link away; from the next physics step the load falls, and so do the links below the break.
/// </summary>
public sealed class HangingChain : Behaviour
{
    /// <summary>The links from the anchor down to the load, each with a static 2D body.</summary>
    public List<SceneObject> Links = new();

    /// <summary>The held body; static while the chain is whole.</summary>
    public RigidBody2D? Load;

    public bool _isBroken;

    protected override void OnFixedStep()
    {
        if (_isBroken) return;
        for (var i = 0; i < Links.Count; i++)
        {
            var link = Links[i];
            if (link.Exists() && link.ActiveSelf) continue;
            Break(i);
            return;
        }
    }

    private void Break(int brokenLink)
    {
        _isBroken = true;
        Scene.Sound.Play(SoundNames.ChainSnap, Links[brokenLink].Exists() ? Links[brokenLink].Node.Position : Node.Position);
        for (var i = brokenLink + 1; i < Links.Count; i++)
        {
            var body = Links[i].Exists() ? Links[i].GetComponent<RigidBody2D>() : null;
            if (body != null) body.BodyType = BodyType2D.Dynamic;
        }
        if (Load.Exists())
        {
            Load!.BodyType = BodyType2D.Dynamic;
            Load.WakeUp();
        }
    }
}
