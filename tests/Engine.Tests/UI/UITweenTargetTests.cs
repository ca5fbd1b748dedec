/*
 * Checks that a move and a fade tween running together on one image reach its drawn rectangle, its
 * node and its alpha.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class UITweenTargetTests
{
    [Fact]
    public void Tweens_OnARectAndAGraphic_MoveWhereItIsDrawnAndFadeIt()
    {
        var ui = new UITestScene(1080, 1920);
        var finger = ui.Add<UIImage>("Finger", null, Vector2.Zero, new Vector2(100f, 100f));
        ui.Frame();

        ui.Scene.Tweens.MoveAnchored(finger.RectTransform, new Vector2(300f, -200f), 0.5f);
        ui.Scene.Tweens.Fade(finger, 0f, 0.5f);
        // 40 frames of 1/60 s are about 0.67 s, past the 0.5 s that both tweens last.
        for (var frame = 0; frame < 40; frame++) ui.Frame();

        Assert.Equal(new Vector2(540f + 300f, 960f - 200f), finger.ScreenRect.Center);
        Assert.Equal(new Vector3(840f, 760f, 0f), finger.Node.Position);
        Assert.Equal(0f, finger.Alpha);
    }
}
