namespace Engine.Animation;

/// <summary>Plays every enabled animation controller in the animate phase, first of all (before the aiming rig).</summary>
public sealed class AnimationSystem : SceneSystem
{
    private readonly List<AnimationController?> _controllers = new();
    private bool _walking;
    private bool _hasGaps;

    public override int Order => SystemOrder.Animation;

    protected internal override void OnAnimate(float deltaTime)
    {
        _walking = true;
        // Controllers enabled by an event handler start next frame.
        var count = _controllers.Count;
        for (var i = 0; i < count; i++) _controllers[i]?.Evaluate(deltaTime);
        _walking = false;
        if (!_hasGaps) return;
        _controllers.RemoveAll(static c => c == null);
        _hasGaps = false;
    }

    internal void Add(AnimationController controller)
    {
        if (!_controllers.Contains(controller)) _controllers.Add(controller);
    }

    internal void Remove(AnimationController controller)
    {
        var index = _controllers.IndexOf(controller);
        if (index < 0) return;
        if (!_walking)
        {
            _controllers.RemoveAt(index);
            return;
        }
        // Removing mid-walk would shift the controllers still to come.
        _controllers[index] = null;
        _hasGaps = true;
    }
}
