using Engine;
using Engine.Services;
using Engine.UI;

/// <summary>
/// The desktop keys of the game. Each stands for a button and presses it only where a click could:
/// the button is shown and nothing covers it. R restarts the stage; Enter or Space presses the main
/// button of the panel on screen; Escape closes the new-item panel. Alt+Enter belongs to the window.
/// </summary>
public sealed class KeyboardShortcuts : Behaviour
{
    public Button? Restart;

    /// <summary>The main buttons of the panels, in the order they are tried.</summary>
    public List<Button> MainButtons = new();

    /// <summary>Pressed by Escape: the button that closes the panel in front.</summary>
    public Button? Close;

    protected override void OnUpdate()
    {
        var keys = Scene.Keyboard;
        if (keys.WentDown(GameKey.R)) PressIfClickable(Restart);
        var enter = keys.WentDown(GameKey.Enter) && !keys.IsHeld(GameKey.Alt);
        if (enter || keys.WentDown(GameKey.Space)) PressFirstClickable();
        if (keys.WentDown(GameKey.Escape)) PressIfClickable(Close);
    }

    private void PressFirstClickable()
    {
        var ui = Scene.GetSystem<UISystem>();
        for (var i = 0; i < MainButtons.Count; i++)
        {
            if (!ui.IsClickable(MainButtons[i])) continue;
            MainButtons[i].Click();
            return;
        }
    }

    private void PressIfClickable(Button? button)
    {
        if (button != null && Scene.GetSystem<UISystem>().IsClickable(button)) button.Click();
    }
}
