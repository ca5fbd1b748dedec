namespace Engine.Rendering;

/// <summary>What a mesh is; primitives have fixed unit sizes (see <see cref="Mesh"/>).</summary>
public enum MeshKind
{
    Cube,
    Sphere,
    Capsule,
    Cylinder,
    Cone,

    /// <summary>Built from data, for example an extruded polygon.</summary>
    Custom,
}
