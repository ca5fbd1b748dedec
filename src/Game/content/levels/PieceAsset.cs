using System.Numerics;

/// <summary>One piece of level geometry: an outline in the stage's x-y plane, extruded away from the camera.</summary>
public sealed class PieceAsset
{
    public required List<Vector2> Points;
    public float Depth = 2f;
    public float Chamfer = 0.12f;
}
