using System.Numerics;
using Engine;
using Vesk.Tools.Merge.Scripts.Table;

/// <summary>
/// How one item kind is built and posed: its model builder (model space of <see cref="ModelKit"/>),
/// its turn on the board (degrees about Z, then X, then Y), and for a weapon where the hand holds it,
/// where it fires from and how large it is in the hero's hand (world units per model unit).
/// </summary>
public sealed record ItemShape(
    ItemType Type,
    Action<SceneObject, int> Build,
    float BoardTilt,
    float BoardPitch,
    float BoardYaw,
    Vector3 Grip = default,
    Vector3 Muzzle = default,
    float HeldScale = 1f);
