using Engine;
using Engine.Rendering;

/// <summary>Ends a played effect once every particle burst in it has finished: back to its pool, or destroyed.</summary>
public sealed class EffectLifetime : Behaviour
{
    private readonly List<ParticleBurst> _bursts = new();

    protected override void OnCreate() => SceneObject.GetComponentsInSubtree(_bursts);

    protected override void OnUpdate()
    {
        for (var i = 0; i < _bursts.Count; i++)
            if (_bursts[i].IsAlive && _bursts[i].IsPlaying) return;
        Scene.GetSystem<ObjectPools>().Release(SceneObject);
    }
}
