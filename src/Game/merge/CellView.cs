using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vesk.Tools.Merge.Scripts.View;

namespace Vesk.Tools.Merge.Scripts;

/// <summary>
/// Shows one board cell: lays its item on the anchor of the item's kind, shows the item's level
/// as a label, and shows a padlock while the player carries an item this cell cannot take.
/// </summary>
public class CellView : Component, ICellView
{
    private const float PadLockSmall = 0.2f;
    private const float PadLockSeconds = 0.2f;

    public UIText? LevelText;
    public SceneObject? PadLock;
    public Cell? cell;
    public List<WeaponHolderType> _weaponHolderTypes = new();
    public bool IsLockShown;

    // The padlock's one tween and its hiding call, reused each time it shows or hides.
    private Tween? _padLockTween;
    private Action? _padLockHidden;

    /// <summary>World position of the view's node; merges play their effect here.</summary>
    public Vector3 Position => Node.Position;

    public void Init(Cell cell)
    {
        this.cell = cell;
        HideLevelText();
        _weaponHolderTypes = SceneObject.GetComponentsInSubtree<WeaponHolderType>();
    }

    /// <summary>Lays the item on the first anchor of its kind (or on the view itself), at the anchor's place, size and turn.</summary>
    public void AddItem(Item? item)
    {
        if (item == null) return;
        var anchor = AnchorFor(item.Data.Type) ?? Node;
        var node = item.Node;
        node.SetParent(anchor, keepWorldPose: false);
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        node.LocalRotation = Quaternion.Identity;
        SetLevelText(item.Data.Level);
    }

    /// <summary>Takes the item out of the model cell for a drag; the label hides.</summary>
    public Item? GetItem()
    {
        HideLevelText();
        return cell?.GetItem() as Item;
    }

    public void PutItemToCell(Item item) => cell?.TryToPutItemInCell(item);

    public void HideLevelText() => LevelText?.SceneObject.SetActive(false);

    public void ShowPadLock()
    {
        if (IsLockShown || PadLock == null) return;
        IsLockShown = true;
        PadLock.SetActive(true);
        var node = PadLock.Node;
        node.LocalScale = new Vector3(PadLockSmall);
        Scene.Tweens.KillTweensOf(node);
        _padLockTween = Scene.Tweens.Scale(node, 1f, PadLockSeconds, _padLockTween);
    }

    public void HidePadLock()
    {
        if (!IsLockShown || PadLock == null) return;
        IsLockShown = false;
        var node = PadLock.Node;
        node.LocalScale = Vector3.One;
        Scene.Tweens.KillTweensOf(node);
        _padLockTween = Scene.Tweens.Scale(node, PadLockSmall, PadLockSeconds, _padLockTween).OnComplete(_padLockHidden ??= PadLockHidden);
    }

    private void PadLockHidden() => PadLock?.SetActive(false);

    void ICellView.Rename(string name) => SceneObject.Name = name;

    void ICellView.AddItem(IBoardItem item) => AddItem(item as Item);

    private void SetLevelText(int level)
    {
        if (LevelText == null) return;
        LevelText.SceneObject.SetActive(true);
        LevelText.Text = LevelLabel(level);
    }

    // Each level's label is made once and shared by every cell.
    private static readonly string[] LevelLabels = BuildLevelLabels();

    private static string LevelLabel(int level) => level >= 0 && level < LevelLabels.Length ? LevelLabels[level] : "lv." + level;

    private static string[] BuildLevelLabels()
    {
        var labels = new string[ItemLooks.MaxLevel + 1];
        for (var level = 0; level < labels.Length; level++) labels[level] = "lv." + level;
        return labels;
    }

    private Node? AnchorFor(Table.ItemType type)
    {
        for (var i = 0; i < _weaponHolderTypes.Count; i++)
        {
            var anchor = _weaponHolderTypes[i];
            if (anchor.ItemType == type && anchor.Exists()) return anchor.Node;
        }
        return null;
    }
}
