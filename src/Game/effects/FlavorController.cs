using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Cameras;
using Engine.UI;

/// <summary>One floating kill text: placed over a world point, popped in by its animation, gone after 1.3 s.</summary>
public sealed class FlavorController : Component
{
    /// <summary>Seconds of real time from creation to removal.</summary>
    public const float Lifetime = 1.3f;

    public UIText? text;
    public UIText? textOutlineInner;
    public UIText? textOutlineOuter;
    public AnimationController? anim;
    public Camera? _camera;
    public RectTransform? _canvasRect;

    public void Init(Canvas canvas)
    {
        _camera = Scene.MainCamera();
        _canvasRect = canvas.RectTransform;
        Scene.Tweens.DelayedCall(Lifetime, Remove);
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
        if (_camera != null && _canvasRect != null)
            GetComponent<RectTransform>()!.AnchoredPosition = CanvasPlacement.AnchoredPositionOverWorldPoint(worldPos, _camera, _canvasRect);
        anim?.SetTrigger("Show");
    }

    private void Remove()
    {
        if (IsAlive) SceneObject.Destroy();
    }
}
