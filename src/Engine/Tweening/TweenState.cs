/*
 * Stages of a tween's life; an ending sequence passes the state it receives on to its tweens.
 */
namespace Engine.Tweening;

internal enum TweenState
{
    Running,
    Finishing,
    Completed,
    Killed,
}
