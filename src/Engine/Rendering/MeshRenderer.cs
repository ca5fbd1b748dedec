namespace Engine.Rendering;

/// <summary>A rigid mesh, such as a prop, a level geometry piece or the background fog.</summary>
public sealed class MeshRenderer : Renderer
{
}
