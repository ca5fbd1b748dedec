namespace Engine.UI;

/// <summary>
/// Raises <see cref="OnClick"/> when the pointer goes down and comes up again over it: the topmost
/// hit target under the pointer must be one of its object's graphics or their children's. Pointer
/// events are handled at the start of the frame, right after input is read.
/// </summary>
public sealed class Button : Component
{
    public bool Interactable { get; set; } = true;

    public event Action? OnClick;

    /// <summary>Clicks the button as the pointer would.</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) OnClick?.Invoke();
    }

    protected internal override void OnEnabled() => Scene.GetSystem<UISystem>().Add(this);

    protected internal override void OnDisabled() => Scene.GetSystem<UISystem>().Remove(this);
}
