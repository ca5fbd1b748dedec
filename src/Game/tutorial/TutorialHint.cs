using Engine;
using Engine.UI;

/// <summary>The tutorial panel's caption: each time the panel shows, it says what this level's lesson asks for.</summary>
public sealed class TutorialHint : Component
{
    public UIText? Text;
    public GameDirector? Director;
    public string FirstLevelText = "";
    public string SecondLevelText = "";

    protected override void OnEnabled()
    {
        if (Text == null || Director == null) return;
        Text.Text = Director.CurrentLevelNum == 0 ? FirstLevelText : SecondLevelText;
    }
}
