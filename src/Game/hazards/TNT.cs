using Engine;

/// <summary>An explosive crate.</summary>
public sealed class TNT : Behaviour
{
    public void Explode()
    {
    }
}
