using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Cameras;
using Engine.UI;

/// <summary>One floating kill text: placed over a world point, popped in by its animation, gone after 1.3 s.</summary>
public sealed class FlavorController : Behaviour
{
    /// <summary>Seconds of real time from creation to removal.</summary>
    public const float Lifetime = 1.3f;

    /// <summary>Largest scale the show animation gives the words; the text keeps room for it on screen.</summary>
    public float PopScale = 1f;

    /// <summary>How far the words drift up over the text's life, canvas units.</summary>
    public float Rise;

    /// <summary>Width of one letter as a share of the font size, a little over the capitals' average.</summary>
    public float LetterWidth = 0.7f;

    public UIText? text;
    public UIText? textOutlineInner;
    public UIText? textOutlineOuter;
    public AnimationController? anim;
    public Camera? _camera;
    public RectTransform? _canvasRect;

    // Real time, so that a kill's freeze does not hold the text.
    private double _removeAt = double.PositiveInfinity;

    /// <summary>On screen: spawned and not yet removed.</summary>
    public bool IsShowing => IsAlive && SceneObject.ActiveInHierarchy;

    public void Init(Canvas canvas)
    {
        _camera = Scene.MainCamera();
        _canvasRect = canvas.RectTransform;
        _removeAt = Scene.Time.UnscaledTimeAsDouble + Lifetime;
    }

    public void ShowFlavor(FlavorTextParams flavor, Vector3 worldPos)
    {
        if (text != null)
        {
            text.Text = flavor.Text;
            text.Gradient = CornerColors.Vertical(flavor.Color1, flavor.Color2);
        }
        if (textOutlineInner != null) textOutlineInner.Text = flavor.Text;
        if (textOutlineOuter != null) textOutlineOuter.Text = flavor.Text;
        var rect = GetComponent<RectTransform>()!;
        // The rectangle hugs the words, so that keeping it on screen and apart keeps the words so.
        rect.SizeDelta = Vector2.Max(WordsSize(text, flavor.Text), Vector2.Max(WordsSize(textOutlineInner, flavor.Text), WordsSize(textOutlineOuter, flavor.Text)));
        if (_camera != null && _canvasRect != null)
            rect.AnchoredPosition = CanvasPlacement.AnchoredPositionOverWorldPoint(worldPos, _camera, _canvasRect);
        anim?.SetTrigger("Show");
    }

    /// <summary>
    /// The nearest centre to <paramref name="wanted"/> at which the words, popped and risen, stay wholly
    /// inside a room of <paramref name="room"/> canvas units centred on the text's anchor.
    /// </summary>
    public Vector2 KeptInside(Vector2 wanted, Vector2 room)
    {
        var half = GetComponent<RectTransform>()!.Size * (0.5f * PopScale);
        var x = Within(wanted.X, -room.X * 0.5f + half.X, room.X * 0.5f - half.X);
        var y = Within(wanted.Y, -room.Y * 0.5f + half.Y, room.Y * 0.5f - half.Y - Rise);
        return new Vector2(x, y);
    }

    private Vector2 WordsSize(UIText? layer, string words) => layer == null
        ? Vector2.Zero
        : new Vector2(words.Length * layer.FontSize * LetterWidth, layer.FontSize) + new Vector2(2f * layer.OutlineWidth);

    // A room too small for the words centres them.
    private static float Within(float value, float min, float max) => min > max ? (min + max) * 0.5f : Math.Clamp(value, min, max);

    protected override void OnUpdate()
    {
        if (Scene.Time.UnscaledTimeAsDouble >= _removeAt - 1e-6) Remove();
    }

    /// <summary>Takes the text off the screen, back to its pool.</summary>
    public void Remove()
    {
        _removeAt = double.PositiveInfinity;
        if (IsAlive) Scene.GetSystem<ObjectPools>().Release(SceneObject);
    }
}
