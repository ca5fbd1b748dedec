namespace Engine.Cameras;

/// <summary>What a camera does to the screen before it draws.</summary>
public enum CameraClear
{
    /// <summary>Fills the screen with <see cref="Camera.BackgroundColor"/> and clears depth.</summary>
    SolidColor,

    /// <summary>Keeps what earlier cameras drew and clears depth only, so its objects draw on top.</summary>
    DepthOnly,
}
