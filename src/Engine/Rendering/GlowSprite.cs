using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A soft glow drawn around its node, stretched along the node's up axis and turned to the camera:
/// what makes a bolt a beam of light. Its colours add up on the screen.
/// </summary>
public sealed class GlowSprite : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>World units across and along the node's up axis.</summary>
    public float Width { get; set; } = 0.3f;
    public float Length { get; set; } = 0.6f;

    public Vector3 Center => Node.Position;
    public Vector3 Axis => Node.Up;
}
