/*
 * Copies the vertices named by a run of indices into a compact raylib mesh, uploads it, and owns
 * the result until Dispose.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>One run of an engine mesh's triangles in GPU memory, with only the vertices it uses.</summary>
internal sealed class GpuMesh : IDisposable
{
    private bool _disposed;

    private GpuMesh(Mesh mesh)
    {
        Mesh = mesh;
    }

    public Mesh Mesh { get; }

    /// <param name="indices">Three vertex indices per triangle, into <paramref name="vertices"/>.</param>
    public static GpuMesh Upload(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector3> normals, ReadOnlySpan<int> indices)
    {
        var remap = new Dictionary<int, int>();
        // Numbers vertices in order of first use; TryAdd ignores repeats. Indices 7, 9, 7, 4 map 7
        // to 0, 9 to 1 and 4 to 2.
        for (var i = 0; i < indices.Length; i++) remap.TryAdd(indices[i], remap.Count);
        // The mesh stores 16-bit indices, so a larger count would wrap in the cast below.
        if (remap.Count > ushort.MaxValue)
            throw new ArgumentException($"A drawn mesh may use at most {ushort.MaxValue} vertices per material; this one uses {remap.Count}.");

        var mesh = new Mesh(remap.Count, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var meshNormals = mesh.NormalsAs<Vector3>();
        foreach (var (source, target) in remap)
        {
            positions[target] = vertices[source];
            meshNormals[target] = normals[source];
        }
        var meshIndices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < indices.Length; i++) meshIndices[i] = (ushort)remap[indices[i]];
        // Passed by reference because the upload writes the GPU buffer ids into the struct;
        // wrapping it earlier would keep a copy without them.
        Raylib.UploadMesh(ref mesh, false);
        return new GpuMesh(mesh);
    }

    public void Dispose()
    {
        // Mesh is a struct that keeps its pointers after unloading, so a second call must not free
        // them again.
        if (_disposed) return;
        _disposed = true;
        Raylib.UnloadMesh(Mesh);
    }
}
