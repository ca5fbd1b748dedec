using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;

namespace Playtest.Demo;

/// <summary>
/// Keeps a 3D item over a cell of a camera-drawn canvas: each frame its node moves to where the
/// cell's centre lies at <see cref="Distance"/> in front of the canvas's camera.
/// </summary>
public sealed class DemoBoardItem : Behaviour
{
    public RectTransform? Cell { get; set; }
    public Camera? Camera { get; set; }

    /// <summary>World units in front of the camera.</summary>
    public float Distance { get; set; } = 6f;

    protected override void OnLateUpdate()
    {
        if (Cell == null || Camera == null) return;
        var centre = Cell.GetScreenRect().Center;
        Node.Position = Camera.ScreenToWorldPoint(new Vector3(centre, Distance));
    }
}
