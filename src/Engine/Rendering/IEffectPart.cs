namespace Engine.Rendering;

/// <summary>A piece of a one-shot effect that runs for a while after it is played (bursts, rings, debris).</summary>
public interface IEffectPart
{
    /// <summary>True until the piece has finished showing.</summary>
    bool IsPlaying { get; }
}
