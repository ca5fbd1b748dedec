using System.Numerics;
using Engine.Rendering;

/// <summary>A box 1 unit high, centred on the origin, whose top may differ in size from its bottom: an ingot, a receiver.</summary>
public static class TaperedBox
{
    private static readonly int[][] Faces =
    [
        [0, 1, 2, 3], [4, 5, 6, 7], [0, 1, 5, 4], [1, 2, 6, 5], [2, 3, 7, 6], [3, 0, 4, 7],
    ];

    /// <param name="bottom">Width (x) and depth (z) of the bottom face.</param>
    /// <param name="top">Width (x) and depth (z) of the top face.</param>
    public static Mesh Build(string name, Vector2 bottom, Vector2 top)
    {
        Vector3[] corners =
        [
            new(-bottom.X / 2f, -0.5f, -bottom.Y / 2f), new(bottom.X / 2f, -0.5f, -bottom.Y / 2f),
            new(bottom.X / 2f, -0.5f, bottom.Y / 2f), new(-bottom.X / 2f, -0.5f, bottom.Y / 2f),
            new(-top.X / 2f, 0.5f, -top.Y / 2f), new(top.X / 2f, 0.5f, -top.Y / 2f),
            new(top.X / 2f, 0.5f, top.Y / 2f), new(-top.X / 2f, 0.5f, top.Y / 2f),
        ];
        var mesh = new ModelMesh();
        Span<Vector3> face = stackalloc Vector3[4];
        foreach (var indices in Faces)
        {
            for (var k = 0; k < 4; k++) face[k] = corners[indices[k]];
            var normal = Vector3.Normalize(Vector3.Cross(face[1] - face[0], face[3] - face[0]));
            // Outward is away from the box's centre, the origin.
            if (Vector3.Dot(normal, face[0] + face[1] + face[2] + face[3]) < 0f) normal = -normal;
            mesh.AddFlatPolygon(face, normal);
        }
        return mesh.Build(name);
    }
}
