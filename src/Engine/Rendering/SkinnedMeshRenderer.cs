namespace Engine.Rendering;

/// <summary>
/// A body part's mesh. Each part rides on its own bone node, so it is drawn at that node's world
/// pose like any renderer; it is a kind of its own so that a body's parts can be found apart from props.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
}
