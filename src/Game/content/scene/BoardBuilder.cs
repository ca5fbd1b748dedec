/*
 * Assembles the board's objects under one root and returns the manager and view, so the caller can
 * reach both without searching the scene.
 */
using Engine;
using Vesk.Tools.Merge.Scripts;
using Vesk.Tools.Merge.Scripts.View;

/// <summary>The merge board: its manager, factory, drag holder and view.</summary>
public static class BoardBuilder
{
    public sealed record Board(MergeManager MergeManager, GridView GridView);

    public static Board Build(Scene scene, GameContent content)
    {
        var root = scene.CreateObject("Board");
        // The view is made first because the manager's initialiser needs it, before the manager is
        // attached.
        var view = root.CreateChild("Grid View").AddComponent(new GridView());
        root.AddComponent(new ItemsFactory { Configs = content.ItemConfigs });
        root.AddComponent(new SelectedItemHolder());
        var manager = root.AddComponent(new MergeManager
        {
            _tableConfig = content.Table,
            _initialGridState = content.InitialGridState,
            _gridView = view,
        });
        return new Board(manager, view);
    }
}
