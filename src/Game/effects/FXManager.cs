using System.Numerics;
using Engine;

/// <summary>Plays one-shot effects from authored templates at world positions; played effects become its children.</summary>
public sealed class FXManager : Component
{
    public ObjectTemplate? _bombExplosionTemplate;
    public ObjectTemplate? _tntExplosionTemplate;
    public ObjectTemplate? _poofTemplate;
    public ObjectTemplate? _bloodSplashTemplate;
    public ObjectTemplate? _mergeTemplate;

    public SceneObject? PlayFX(ObjectTemplate? template, Vector3 position)
    {
        if (template == null) return null;
        return template.Instantiate(Scene, position, Quaternion.Identity, Node);
    }

    public void PlayBombExplosion(Vector3 position) => PlayFX(_bombExplosionTemplate, position);

    public void PlayTNTExplosion(Vector3 position) => PlayFX(_tntExplosionTemplate, position);

    public void PlayPoofFX(Vector3 position) => PlayFX(_poofTemplate, position);

    public void PlayBloodSplash(Vector3 position) => PlayFX(_bloodSplashTemplate, position);

    public void PlayMerge(Vector3 position) => PlayFX(_mergeTemplate, position);
}
