using Engine;

/// <summary>A highlight on a board item that authored bindings switch on and off; it starts hidden.</summary>
public sealed class TutorialWood : Component
{
    public SceneObject? woodHighlihgt;

    public void ShowHighlight() => woodHighlihgt?.SetActive(true);

    public void HideHighlight() => woodHighlihgt?.SetActive(false);

    protected override void OnCreate()
    {
        if (woodHighlihgt != null && woodHighlihgt.ActiveSelf) woodHighlihgt.SetActive(false);
    }
}
