/*
 * Describes a kill text as an object tree: a root placed by its rect, a "Pop" child that the clips
 * move, and three text layers stacked inside it. FlavorText builds the tree and passes the layers
 * and the animation controller to a FlavorController. The clips find their targets by path, so the
 * child names given here and the paths in BuildShowAnimation must change together. No wording is
 * set here.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;

/// <summary>
/// One floating kill text: a thick dark outline, a white rim and the gradient words, popping in and
/// drifting up.
/// </summary>
public static class FlavorTextTemplates
{
    private const float FontSize = 88f;
    private static readonly Vector2 TextSize = new(800f, 110f);
    /// <summary>
    /// Used for the peak of the "Show" clip and also passed to the controller, so both work from
    /// one number.
    /// </summary>
    private const float PopScale = 1.3f;
    private const float Rise = 110f;

    public static ObjectTemplate FlavorText() => new("Flavor Text", root =>
    {
        var rect = root.AddComponent(new RectTransform());
        rect.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, TextSize);
        var pop = Ui.Fill(root, "Pop").SceneObject;
        // All layers share one font size and fill the same rect, so the outlines differ only in
        // reach: 14 for the ink against 7 for the white leaves a dark edge 7 wide.
        var outer = Layer(pop, "Outline Outer", UiTheme.KillTextInk, 14f, UiTheme.KillTextInk);
        var inner = Layer(pop, "Outline Inner", Color.White, 7f, Color.White);
        var words = Layer(pop, "Text", Color.White, 0f, Color.White);
        var anim = root.AddComponent(new AnimationController());
        BuildShowAnimation(anim);
        root.AddComponent(new FlavorController { text = words, textOutlineInner = inner, textOutlineOuter = outer, anim = anim, PopScale = PopScale, Rise = Rise });
    });

    private static UIText Layer(SceneObject parent, string name, Color color, float outline, Color outlineColor)
    {
        var text = Ui.Fill(parent, name).SceneObject.AddComponent(new UIText
        {
            FontSize = FontSize,
            OutlineWidth = outline,
            OutlineColor = outlineColor,
            RaycastTarget = false,
        });
        text.Color = color;
        return text;
    }

    // Hidden until "Show"; then it pops past full size, settles, drifts up and fades before it goes.
    private static void BuildShowAnimation(AnimationController anim)
    {
        var hidden = new AnimationClip("Hidden").Scale("Pop", new Vector3Key(0f, Vector3.Zero));
        var show = new AnimationClip("Show")
            .Scale("Pop",
                new Vector3Key(0f, new Vector3(0.2f)),
                new Vector3Key(0.1f, new Vector3(PopScale)),
                new Vector3Key(0.2f, new Vector3(0.92f)),
                new Vector3Key(0.28f, Vector3.One),
                new Vector3Key(1f, Vector3.One),
                new Vector3Key(FlavorController.Lifetime, new Vector3(0.85f)))
            .Position("Pop",
                new Vector3Key(0f, Vector3.Zero),
                new Vector3Key(0.28f, new Vector3(0f, 20f, 0f)),
                new Vector3Key(FlavorController.Lifetime, new Vector3(0f, Rise, 0f)));
        // Each layer has its own alpha track, opaque until 0.9 s and gone 0.05 s before the
        // lifetime ends. The scale track has a key at 1 s, so FlavorController.Lifetime must stay
        // above that to keep the keys in order.
        foreach (var layer in new[] { "Pop/Outline Outer", "Pop/Outline Inner", "Pop/Text" })
            show.Alpha(layer, new FloatKey(0f, 1f), new FloatKey(0.9f, 1f), new FloatKey(FlavorController.Lifetime - 0.05f, 0f));
        anim.AddTrigger("Show");
        var hiddenState = anim.AddState("Hidden", hidden);
        var showState = anim.AddState("Show", show);
        hiddenState.To(showState, TransitionCondition.Trigger("Show"));
    }
}
