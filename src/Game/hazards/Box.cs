using System.Numerics;
using Engine;
using Engine.Physics2D;

/// <summary>
/// A box of the level. It says how hard it kicks an enemy it hits, and it can be broken: by bullets
/// (when allowed), by exploding bullets, and, for a safe box, by a heavy box landing on it.
/// </summary>
public class Box : Behaviour
{
    public bool UsePreciseForceToKick;

    /// <summary>The fixed kick; its x and y are used.</summary>
    public Vector3 PreciseForce;

    /// <summary>Otherwise the kick's magnitude, along the line from the contact point to the enemy's spine.</summary>
    public float KickRagdollForce;

    public bool CanBreakByBullet = true;

    /// <summary>Debris inside the box, inactive until it breaks.</summary>
    public SceneObject? BreakParticles;

    protected override void OnContactBegin2D(Contact2D contact)
    {
        if (CompareTag(Tags.SafeBox) && contact.Other.CompareTag(Tags.HeavyBox)) Break();
    }

    /// <summary>Shows the debris where the box was and takes the box out of play (it is not destroyed).</summary>
    public void Break()
    {
        // Once broken, the debris is already out and may have ended.
        if (!SceneObject.ActiveSelf) return;
        Scene.Sound.Play(SoundNames.BoxBreak, Node.Position);
        if (BreakParticles.Exists())
        {
            BreakParticles!.Node.SetParent(Node.Parent, keepWorldPose: true);
            BreakParticles.Node.LocalScale = Vector3.One;
            BreakParticles.SetActive(true);
        }
        SceneObject.SetActive(false);
    }

    private bool CompareTag(string tag) => SceneObject.CompareTag(tag);
}
