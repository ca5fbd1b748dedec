using System.Numerics;
using Vesk.Tools.Merge.Scripts;

namespace Game.Tests.Merge;

/// <summary>Makes one fake cell view per cell; the n-th view sits at (n, 0, 0).</summary>
internal sealed class FakeGridView : IGridView
{
    private readonly List<string> _log;

    public FakeGridView(List<string> log) => _log = log;

    public List<FakeCellView> Views { get; } = new();

    public ICellView AddCell(Cell cell)
    {
        var view = new FakeCellView(cell, new Vector3(Views.Count, 0, 0), _log);
        Views.Add(view);
        return view;
    }
}
