using Engine;
using Engine.Physics2D;

/// <summary>Builds bullet templates, and turns a thrown weapon's model into its own bullet.</summary>
public static class BulletTemplates
{
    public static ObjectTemplate Create(BulletTuning tuning, int level) =>
        new(tuning.Name, root =>
        {
            MakeBullet(root, tuning, colliderScale: 1f);
            tuning.Look?.Invoke(root, level);
        });

    /// <summary>
    /// Gives <paramref name="sceneObject"/> the body, collider and contact rules of a bullet.
    /// <paramref name="colliderScale"/> is the object's own scale, which the collider's radius undoes.
    /// </summary>
    public static BulletCollider MakeBullet(SceneObject sceneObject, BulletTuning tuning, float colliderScale)
    {
        sceneObject.Tag = Tags.Bullet;
        sceneObject.Layer = SceneLayers.Bullets;
        var body = sceneObject.AddComponent(new RigidBody2D
        {
            Mass = tuning.Mass,
            GravityScale = tuning.GravityScale,
            ContinuousCollision = true,
        });
        var shape = sceneObject.AddComponent(new CircleCollider2D
        {
            Radius = tuning.Radius / colliderScale,
            IsTrigger = tuning.StartsAsTrigger,
            Friction = 0.1f,
        });
        if (tuning.FacesTravel) sceneObject.AddComponent(new FaceTravel());
        return sceneObject.AddComponent(new BulletCollider
        {
            Body2D = body,
            Shape2D = shape,
            KickRagdollForce = tuning.KickRagdollForce,
            _canBreakChain = tuning.CanBreakChain,
            _canBreakBox = tuning.CanBreakBox,
            _doNotDestroyOnChain = tuning.DoNotDestroyOnChain,
            _isSaveRotation = tuning.IsSaveRotation,
            _explosionRadius = tuning.ExplosionRadius,
            _explosionPower = tuning.ExplosionPower,
        });
    }
}
