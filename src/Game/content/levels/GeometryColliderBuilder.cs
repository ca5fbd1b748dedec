using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Physics3D;

/// <summary>
/// The solid side of a level geometry piece: its outline as a static 2D collider (bullets bounce off
/// it, boxes and crates land on it) and its bounding block as a static 3D collider (ragdolls lie on it).
/// Pieces are authored as rectangles, so the block is the piece itself.
/// </summary>
public static class GeometryColliderBuilder
{
    public static void Add(SceneObject piece, PieceAsset asset)
    {
        piece.AddComponent(new PolygonCollider2D { Points = asset.Points.ToArray() });
        var min = asset.Points[0];
        var max = asset.Points[0];
        for (var i = 1; i < asset.Points.Count; i++)
        {
            min = Vector2.Min(min, asset.Points[i]);
            max = Vector2.Max(max, asset.Points[i]);
        }
        var centre = (min + max) / 2f;
        var size = max - min;
        piece.AddComponent(new BoxCollider3D
        {
            Offset = new Vector3(centre.X, centre.Y, asset.Depth / 2f),
            Size = new Vector3(size.X, size.Y, asset.Depth),
        });
    }
}
