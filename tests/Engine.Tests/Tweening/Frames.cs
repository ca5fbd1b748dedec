namespace Engine.Tests.Tweening;

/// <summary>Runs a headless scene on the simulated clock, one 60 Hz frame at a time.</summary>
internal static class Frames
{
    public const float Step = 1f / 60f;

    public static void Run(Scene scene, int frames)
    {
        for (var i = 0; i < frames; i++) scene.Step(Step);
    }

    /// <summary>Steps until the scene has run <paramref name="frame"/> frames in all.</summary>
    public static void RunTo(Scene scene, int frame)
    {
        while (scene.Time.FrameCount < frame) scene.Step(Step);
    }
}
