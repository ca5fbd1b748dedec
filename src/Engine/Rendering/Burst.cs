namespace Engine.Rendering;

/// <summary>
/// The life every one-shot spray of pieces shares: it plays when its object becomes active (or on
/// <see cref="Play"/>), its kind moves the live pieces each frame in game time, and when the last has
/// gone it destroys its object, unless <see cref="DestroyWhenDone"/> is cleared.
/// </summary>
public abstract class Burst : Behaviour, IEffectPart
{
    private bool _playing;

    public bool PlayOnEnable { get; set; } = true;
    public bool DestroyWhenDone { get; set; } = true;

    public bool IsPlaying => _playing;

    public abstract void Play();

    /// <summary>Moves the live pieces on by <paramref name="dt"/> seconds of game time, drops the dead, and returns how many are left.</summary>
    protected abstract int Advance(float dt);

    /// <summary>Called by <see cref="Play"/> once the pieces are thrown; a burst that does not play never finishes.</summary>
    protected void Thrown(bool playing) => _playing = playing;

    protected internal sealed override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected internal sealed override void OnUpdate()
    {
        if (!_playing) return;
        if (Advance(Time.DeltaTime) > 0) return;
        _playing = false;
        if (DestroyWhenDone) SceneObject.Destroy();
    }
}
