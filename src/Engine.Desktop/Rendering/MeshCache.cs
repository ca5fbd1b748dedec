using EngineMesh = Engine.Rendering.Mesh;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Engine meshes uploaded to the GPU, one upload per sub-mesh, made on first draw. Meshes are
/// immutable, so an upload stays valid; ones not drawn for a while (a replaced stage's geometry)
/// are freed.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int FramesBeforeEviction = 600;
    private readonly Dictionary<EngineMesh, Entry> _entries = new();
    private readonly List<EngineMesh> _stale = new();
    private int _frame;

    /// <summary>The upload of sub-mesh <paramref name="subMesh"/>; null when it has no triangles.</summary>
    public GpuMesh? Get(EngineMesh mesh, int subMesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry(Upload(mesh));
            _entries.Add(mesh, entry);
        }
        entry.LastDrawn = _frame;
        return entry.Parts[subMesh];
    }

    /// <summary>Call once per frame; frees uploads of meshes not drawn lately.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % FramesBeforeEviction != 0) return;
        foreach (var (mesh, entry) in _entries)
            if (_frame - entry.LastDrawn > FramesBeforeEviction) _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            _entries[mesh].Dispose();
            _entries.Remove(mesh);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) entry.Dispose();
        _entries.Clear();
    }

    private static GpuMesh?[] Upload(EngineMesh mesh)
    {
        var subMeshes = mesh.SubMeshes;
        var parts = new GpuMesh?[subMeshes.Count];
        for (var i = 0; i < parts.Length; i++)
        {
            var run = subMeshes[i];
            if (run.IndexCount < 3) continue;
            parts[i] = GpuMesh.Upload(mesh.Vertices, mesh.Normals, mesh.Indices.Slice(run.IndexStart, run.IndexCount));
        }
        return parts;
    }

    private sealed class Entry(GpuMesh?[] parts) : IDisposable
    {
        public GpuMesh?[] Parts { get; } = parts;
        public int LastDrawn { get; set; }

        public void Dispose()
        {
            foreach (var part in Parts) part?.Dispose();
        }
    }
}
