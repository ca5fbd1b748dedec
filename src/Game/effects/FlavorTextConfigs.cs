using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// Floating kill texts: one short-lived text per kill, over the spot where the enemy was killed,
/// kept wholly on screen and stacked clear of the texts still showing.
/// </summary>
public sealed class FlavorTextConfigs : Component
{
    // Canvas units kept between stacked texts.
    private const float RowGap = 8f;

    public ObjectTemplate? FlavorControllerTemplate;
    public Node? FlavorPanelParent;
    public List<FlavorTextParams> TextParamsList = new();
    public Canvas? Canvas;

    public List<FlavorController> _shown = new();

    /// <summary>Texts made ahead: one per enemy of the busiest stage.</summary>
    public int PrewarmedTexts = 6;

    protected override void OnCreate()
    {
        if (FlavorControllerTemplate != null) Scene.GetSystem<ObjectPools>().Prewarm(FlavorControllerTemplate, PrewarmedTexts);
    }

    public void ShowFlavor(FlavorTextType type, Vector3 position)
    {
        // The content always has an entry for every kind asked for; without one nothing shows.
        var entry = Find(type);
        if (entry == null || FlavorControllerTemplate == null || FlavorPanelParent == null || Canvas == null) return;
        var flavor = Scene.GetSystem<ObjectPools>().Spawn<FlavorController>(FlavorControllerTemplate, FlavorPanelParent);
        flavor.Init(Canvas);
        flavor.ShowFlavor(entry, position);
        ForgetRemoved();
        Place(flavor);
        _shown.Add(flavor);
        Scene.Sound.Play(SoundNames.KillText, position);
    }

    /// <summary>Takes every text off the screen at once: a restarted stage keeps none of the old attempt's.</summary>
    public void ClearTexts()
    {
        for (var i = 0; i < _shown.Count; i++) _shown[i].Remove();
        _shown.Clear();
    }

    private FlavorTextParams? Find(FlavorTextType type)
    {
        for (var i = 0; i < TextParamsList.Count; i++)
            if (TextParamsList[i].Type == type) return TextParamsList[i];
        return null;
    }

    private void ForgetRemoved()
    {
        for (var i = _shown.Count - 1; i >= 0; i--)
            if (!_shown[i].IsShowing) _shown.RemoveAt(i);
    }

    // Over its kill where it fits; otherwise the nearest free row above or below, always inside the room.
    private void Place(FlavorController flavor)
    {
        var rect = flavor.GetComponent<RectTransform>()!;
        var room = rect.ParentRect?.Size ?? Canvas!.RectTransform.Size;
        var wanted = flavor.KeptInside(rect.AnchoredPosition, room);
        var rowHeight = rect.Size.Y + RowGap;
        for (var step = 0; step <= 2 * _shown.Count; step++)
        {
            var rows = (step + 1) / 2;
            var offset = step % 2 == 1 ? rows * rowHeight : -rows * rowHeight;
            var at = flavor.KeptInside(wanted + new Vector2(0f, offset), room);
            if (IsFree(at, rect.Size))
            {
                rect.AnchoredPosition = at;
                return;
            }
        }
        rect.AnchoredPosition = wanted;
    }

    private bool IsFree(Vector2 at, Vector2 size)
    {
        for (var i = 0; i < _shown.Count; i++)
        {
            var other = _shown[i].GetComponent<RectTransform>()!;
            var reach = (size + other.Size) * 0.5f;
            var gap = Vector2.Abs(other.AnchoredPosition - at);
            if (gap.X < reach.X && gap.Y < reach.Y) return false;
        }
        return true;
    }
}
