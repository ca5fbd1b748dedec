using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>Builds a stage template from its authored asset: the geometry pieces, the hero, the enemies and the level elements.</summary>
public static class StageTemplates
{
    /// <summary>Characters stand this far behind the front face of the geometry, on top of it.</summary>
    public const float ActorDepth = 0.6f;

    public static ObjectTemplate Create(StageAsset asset, Func<string, ObjectTemplate?> weaponTemplates, HazardKindsAsset hazardKinds) =>
        new(asset.Name, root => Build(root, asset, weaponTemplates, hazardKinds));

    private static void Build(SceneObject root, StageAsset asset, Func<string, ObjectTemplate?> weaponTemplates, HazardKindsAsset hazardKinds)
    {
        var stage = root.AddComponent(new Stage { InitialGridState = asset.Layout, AdditionalItems = asset.AdditionalItems });
        root.AddComponent(new PaletteSelector());
        _ = stage;

        var geometry = root.CreateChild("Geometry");
        for (var i = 0; i < asset.Pieces.Count; i++)
        {
            var piece = asset.Pieces[i];
            var shape = geometry.CreateChild($"Piece {i + 1}").AddComponent(new SplineShape
            {
                Points = new List<Vector2>(piece.Points),
                Depth = piece.Depth,
                Chamfer = piece.Chamfer,
            });
            shape.Rebuild();
            GeometryColliderBuilder.Add(shape.SceneObject, piece);
        }

        HitPlaneBuilder.Build(root);
        CharacterBuilder.BuildHero(root, asset.Hero, weaponTemplates);
        for (var i = 0; i < asset.Enemies.Count; i++) CharacterBuilder.BuildEnemy(root, asset.Enemies[i], i);
        for (var i = 0; i < asset.Hazards.Count; i++) HazardBuilder.Build(root, asset.Hazards[i], i, hazardKinds);
    }
}
