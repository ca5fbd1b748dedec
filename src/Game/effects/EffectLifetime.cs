using Engine;
using Engine.Rendering;

/// <summary>Ends a played effect once every part in it (bursts, rings, debris) has finished: back to its pool, or destroyed.</summary>
public sealed class EffectLifetime : Behaviour
{
    private readonly List<IEffectPart> _parts = new();

    protected override void OnCreate() => SceneObject.GetComponentsInSubtree(_parts);

    protected override void OnUpdate()
    {
        for (var i = 0; i < _parts.Count; i++)
            if (_parts[i] is Component { IsAlive: true } && _parts[i].IsPlaying) return;
        Scene.GetSystem<ObjectPools>().Release(SceneObject);
    }
}
