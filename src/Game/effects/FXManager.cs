using System.Numerics;
using Engine;

/// <summary>Plays one-shot effects from authored templates at world positions; played effects become its children.</summary>
public sealed class FXManager : Component
{
    public ObjectTemplate? _mergeTemplate;

    public SceneObject? PlayFX(ObjectTemplate? template, Vector3 position)
    {
        if (template == null) return null;
        return template.Instantiate(Scene, position, Quaternion.Identity, Node);
    }

    public void PlayMerge(Vector3 position) => PlayFX(_mergeTemplate, position);
}
