/*
 * Checks when scripted key presses become visible to game code. Presses, releases and taps made
 * between frames are taken over when a frame begins, either through `Scene.Step` or by calling
 * `BeginFrame` directly.
 */
using Engine.Services;

namespace Engine.Tests.Services;

public class ScriptedKeyboardTests
{
    [Fact]
    public void Scene_TakesTheKeyboardStateAtTheStartOfEachFrame()
    {
        var keyboard = new ScriptedKeyboard();
        var scene = new Scene(new SceneServices { Keyboard = keyboard });
        var seen = new List<(bool WentDown, bool Held)>();
        // `Seen` starts as null, so it must be set before the first step runs `OnUpdate`.
        scene.CreateObject("watcher").AddComponent<KeyWatcher>().Seen = seen;

        keyboard.Press(GameKey.R);
        scene.Step(1 / 60f);
        scene.Step(1 / 60f);
        keyboard.Release(GameKey.R);
        scene.Step(1 / 60f);
        keyboard.Tap(GameKey.R);
        scene.Step(1 / 60f);
        scene.Step(1 / 60f);

        // The down edge lasts one frame while the key stays held. The tap goes down for one frame
        // and is up on the next without a `Release`.
        Assert.Equal([(true, true), (false, true), (false, false), (true, true), (false, false)], seen);
    }

    [Fact]
    public void Keys_AreIndependentOfEachOther()
    {
        var keyboard = new ScriptedKeyboard();

        keyboard.Press(GameKey.Alt);
        keyboard.BeginFrame();
        keyboard.Tap(GameKey.Enter);
        keyboard.BeginFrame();

        // Alt went down a frame earlier, so it is held without an edge.
        Assert.True(keyboard.IsHeld(GameKey.Alt) && !keyboard.WentDown(GameKey.Alt));
        Assert.True(keyboard.WentDown(GameKey.Enter));
        Assert.False(keyboard.IsHeld(GameKey.Space) || keyboard.WentDown(GameKey.Space));
    }

    private sealed class KeyWatcher : Behaviour
    {
        public List<(bool, bool)> Seen = null!;

        protected internal override void OnUpdate() => Seen.Add((Scene.Keyboard.WentDown(GameKey.R), Scene.Keyboard.IsHeld(GameKey.R)));
    }
}
