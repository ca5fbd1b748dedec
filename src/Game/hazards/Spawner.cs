using Engine;

/// <summary>Spawns a copy of its template every <see cref="timeToSpawn"/> seconds, scattered around its position, from the scene's pools.</summary>
public sealed class Spawner : Behaviour
{
    public ObjectTemplate? Template;

    /// <summary>Radius of the sphere around the spawner that copies appear in, world units.</summary>
    public float randomRange = 0.5f;

    /// <summary>Seconds of game time between copies.</summary>
    public float timeToSpawn = 4f;

    public float timer;

    protected override void OnUpdate()
    {
        timer += Time.DeltaTime;
        if (timer < timeToSpawn) return;
        timer = 0f;
        if (Template == null) return;
        var position = Node.Position + Scene.Random.InsideUnitSphere() * randomRange;
        Scene.GetSystem<ObjectPools>().Spawn(Template, position, Node.Rotation).SetActive(true);
    }
}
