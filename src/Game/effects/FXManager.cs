using System.Numerics;
using Engine;

/// <summary>
/// Plays one-shot effects from its authored templates at world positions. Played effects become
/// its children and end on their own, going back to the scene's pools for the next time; it keeps
/// no list of them.
/// </summary>
public sealed class FXManager : Component
{
    public ObjectTemplate? _bombExplosionTemplate;
    public ObjectTemplate? _tntExplosionTemplate;
    public ObjectTemplate? _poofTemplate;
    public ObjectTemplate? _bloodSplashTemplate;
    public ObjectTemplate? _mergeTemplate;

    /// <summary>Copies made ahead, so that a shot's effects cost no building: a blast, a splash per enemy, a few poofs.</summary>
    public int PrewarmedCopies = 6;

    protected override void OnCreate()
    {
        var pools = Scene.GetSystem<ObjectPools>();
        ObjectTemplate?[] templates = [_bombExplosionTemplate, _tntExplosionTemplate, _poofTemplate, _bloodSplashTemplate, _mergeTemplate];
        foreach (var template in templates)
            if (template != null) pools.Prewarm(template, PrewarmedCopies);
    }

    /// <summary>A copy of <paramref name="template"/> at a world position, unturned, below this manager.</summary>
    public SceneObject? PlayFX(ObjectTemplate? template, Vector3 position)
    {
        if (template == null) return null;
        return Scene.GetSystem<ObjectPools>().Spawn(template, position, Quaternion.Identity, Node);
    }

    public void PlayBombExplosion(Vector3 position) => PlayFX(_bombExplosionTemplate, position);

    public void PlayTNTExplosion(Vector3 position) => PlayFX(_tntExplosionTemplate, position);

    public void PlayPoofFX(Vector3 position) => PlayFX(_poofTemplate, position);

    public void PlayBloodSplash(Vector3 position) => PlayFX(_bloodSplashTemplate, position);

    public void PlayMerge(Vector3 position) => PlayFX(_mergeTemplate, position);
}
