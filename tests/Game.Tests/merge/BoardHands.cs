using System.Numerics;
using Engine.Cameras;
using Engine.UI;
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.View;

namespace Game.Tests.Merge;

/// <summary>Plays the real board with the scripted pointer: presses, drags and releases over cell views and the hero's drop zone.</summary>
internal sealed class BoardHands
{
    private readonly GameHarness _game;

    public BoardHands(GameHarness game)
    {
        _game = game;
        // The briefcase rises and opens after every stage load.
        game.Seconds(1.2f);
    }

    public MergeManager Manager => _game.Director.MergeManager!;
    public SelectedItemHolder Holder => Manager.SelectedItemHolder!;
    public List<CellView> Views => Manager.GridView!.Cells;
    public CellView this[int index] => Views[index];
    public Vector2 OffTheBoard => new(500f, 900f);

    public Vector2 Over(CellView view) => view.GetComponent<RectTransform>()!.GetScreenRect().Center;

    public Vector2 Over(int cell) => Over(Views[cell]);

    public Vector2 OverHero() => Over(_game.Scene.FindComponentOfType<DropZone>()!);

    /// <summary>The item lying in the cell view, found by its anchor.</summary>
    public Item? ItemIn(int cell) => Views[cell].SceneObject.GetComponentInSubtree<Item>();

    public void Press(Vector2 at)
    {
        _game.Pointer.Press(at);
        _game.Frames(2);
    }

    public void MoveTo(Vector2 to)
    {
        _game.Pointer.MoveTo(to);
        _game.Frames(2);
    }

    public void Release()
    {
        _game.Pointer.Release();
        _game.Frames(2);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        MoveTo((from + to) / 2f);
        MoveTo(to);
        Release();
    }

    /// <summary>Where the carried item is drawn on the screen.</summary>
    public Vector2 OnScreen(Item item)
    {
        var point = _game.Scene.MainCamera()!.WorldToScreenPoint(item.Node.Position);
        return new Vector2(point.X, point.Y);
    }
}
