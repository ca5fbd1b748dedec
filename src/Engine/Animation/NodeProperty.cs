namespace Engine.Animation;

/// <summary>The node values a clip can drive (all local to the node's parent).</summary>
public enum NodeProperty
{
    LocalPosition,
    LocalScale,
}
