using Engine;

/// <summary>The merging and shooting camera objects. One view serves every state, so switching leaves both as they are.</summary>
public sealed class StateCameras : Component
{
    public SceneObject? CameraMerging;
    public SceneObject? CameraSooting;

    public void SetMergingCamera()
    {
    }

    public void SetShootingCamera()
    {
    }
}
