using System.Numerics;
using Engine;
using Engine.Physics3D;

/// <summary>
/// The stage's hit plane: a wide, thin trigger at the characters' depth that the aim's screen ray
/// meets, so that the aim pointer swings in the plane the hero stands in. Being a trigger, it blocks
/// no body.
/// </summary>
public static class HitPlaneBuilder
{
    public const string Name = "Hit Plane";

    public static SceneObject Build(SceneObject stage)
    {
        var plane = stage.CreateChild(Name);
        plane.Layer = SceneLayers.HitPlane;
        plane.Node.LocalPosition = new Vector3(0f, 0f, StageTemplates.ActorDepth);
        plane.AddComponent(new BoxCollider3D { Size = new Vector3(200f, 200f, 0.02f), IsTrigger = true });
        return plane;
    }
}
