using System.Numerics;
using Engine.UI;

namespace Vesk.Tools.Merge.Scripts.View;

/// <summary>A flat item: a picture from its configuration that punches its scale when it appears.</summary>
public sealed class ItemUI : Item
{
    public UIImage? Image;

    /// <summary>Resolves a configuration's picture name; set by the content that builds the item template.</summary>
    public Func<string, Sprite?>? Sprites;

    public override void Init(ItemConfig? config)
    {
        if (config == null) return;
        if (Image != null) Image.Sprite = config.Sprite == null ? null : Sprites?.Invoke(config.Sprite);
        base.Init(config);
    }

    protected override void AppearAnimation() => Scene.Tweens.PunchScale(Node, new Vector3(0.1f), 0.5f, vibrations: 10, elasticity: 1f);
}
