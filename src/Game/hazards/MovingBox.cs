using Engine;
using Engine.Tweening;

/// <summary>A box that travels back and forth between where it starts and where <see cref="To"/> is when it is created.</summary>
public sealed class MovingBox : Box
{
    /// <summary>The far end of the motion.</summary>
    public Node? To;

    /// <summary>Seconds of game time for one leg.</summary>
    public new float Time = 2f;

    public Easing Ease = Easing.InOutSine;

    protected override void OnCreate() => Move();

    /// <summary>Starts the endless round trip; the far end is fixed now, even if <see cref="To"/> moves later.</summary>
    public void Move()
    {
        if (To == null) return;
        Scene.Tweens.Move(Node, To.Position, Time).SetEase(Ease).SetLoops(-1, LoopMode.Yoyo);
    }
}
