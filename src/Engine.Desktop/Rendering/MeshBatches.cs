using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Collects mesh instances for one camera and draws each mesh's instances in one instanced call,
/// which in software GL is what keeps a stage of a few hundred pieces at frame rate. Batches are
/// kept between frames, so a steady scene allocates nothing.
/// </summary>
internal sealed class MeshBatches
{
    private readonly Dictionary<BatchKey, Batch> _batches = new();
    private readonly List<Batch> _pending = new();

    /// <param name="world">The object's world transform (row vectors).</param>
    /// <param name="color">Linear colour with alpha, 0..1.</param>
    /// <param name="emission">Light the surface gives off, added after lighting.</param>
    /// <param name="unlit">Drawn in its flat colour, without light or fog.</param>
    public void Add(GpuMesh mesh, in Matrix4x4 world, Vector4 color, Vector3 emission, bool unlit)
    {
        var key = new BatchKey(mesh, emission, unlit, color.W < 0.999f);
        if (!_batches.TryGetValue(key, out var batch))
        {
            batch = new Batch(mesh, emission, unlit, key.Transparent);
            _batches.Add(key, batch);
        }
        if (batch.Count == 0) _pending.Add(batch);

        // The window library wants column vectors; the unused bottom row then carries the colour.
        var instance = Matrix4x4.Transpose(world);
        instance.M41 = color.X;
        instance.M42 = color.Y;
        instance.M43 = color.Z;
        instance.M44 = color.W;
        batch.Append(instance);
    }

    /// <summary>Draws every batch collected since the last flush (opaque first) and empties them.</summary>
    public void Flush(LitShader shader)
    {
        DrawPass(shader, transparent: false);
        DrawPass(shader, transparent: true);
        for (var i = 0; i < _pending.Count; i++) _pending[i].Count = 0;
        _pending.Clear();
    }

    private unsafe void DrawPass(LitShader shader, bool transparent)
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var batch = _pending[i];
            if (batch.Transparent != transparent) continue;
            shader.SetSurface(batch.Emission, batch.Unlit);
            fixed (Matrix4x4* transforms = batch.Transforms)
                Raylib.DrawMeshInstanced(batch.Mesh.Mesh, shader.Material, transforms, batch.Count);
        }
    }

    private readonly record struct BatchKey(GpuMesh Mesh, Vector3 Emission, bool Unlit, bool Transparent);

    private sealed class Batch(GpuMesh mesh, Vector3 emission, bool unlit, bool transparent)
    {
        public GpuMesh Mesh { get; } = mesh;
        public Vector3 Emission { get; } = emission;
        public bool Unlit { get; } = unlit;
        public bool Transparent { get; } = transparent;
        public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[16];
        public int Count { get; set; }

        public void Append(in Matrix4x4 instance)
        {
            if (Count == Transforms.Length)
            {
                var grown = new Matrix4x4[Transforms.Length * 2];
                Array.Copy(Transforms, grown, Count);
                Transforms = grown;
            }
            Transforms[Count++] = instance;
        }
    }
}
