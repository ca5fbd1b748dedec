namespace Engine.Tweening;

/// <summary>Runs the scene's tweens and delayed calls, on game or real time.</summary>
public sealed class TweenManager
{
    private readonly GameTime _time;

    public TweenManager(GameTime time) => _time = time;

    internal void Update(float gameDeltaTime, float realDeltaTime)
    {
        _ = _time;
    }
}
