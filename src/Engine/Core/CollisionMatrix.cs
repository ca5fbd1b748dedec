namespace Engine;

/// <summary>
/// Which pairs of the 32 layers collide (and sense each other in triggers). Symmetric; every pair
/// collides until told otherwise. Each physics world owns one; changes apply from its next step.
/// </summary>
public sealed class CollisionMatrix
{
    private readonly int[] _masks = new int[32];

    public CollisionMatrix()
    {
        Array.Fill(_masks, PhysicsLayers.AllLayers);
    }

    /// <summary>Bumped on every change, so that a world can refresh its filters once.</summary>
    public int Version { get; private set; }

    /// <summary>The mask of layers that collide with <paramref name="layer"/>.</summary>
    public int CollisionMask(int layer) => _masks[layer];

    public bool Collides(int layerA, int layerB) => (_masks[layerA] & (1 << layerB)) != 0;

    public void SetCollision(int layerA, int layerB, bool collide)
    {
        PhysicsLayers.Mask(layerA);
        PhysicsLayers.Mask(layerB);
        if (Collides(layerA, layerB) == collide) return;
        if (collide)
        {
            _masks[layerA] |= 1 << layerB;
            _masks[layerB] |= 1 << layerA;
        }
        else
        {
            _masks[layerA] &= ~(1 << layerB);
            _masks[layerB] &= ~(1 << layerA);
        }
        Version++;
    }

    public void IgnoreCollision(int layerA, int layerB) => SetCollision(layerA, layerB, false);
}
