using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The elements below each root canvas in layout order (depth first, parents before children), each
/// with the rectangle of its parent node. It is gathered again only when the scene's structure or the
/// set of canvases changed, so that a frame's layout is one pass over the elements instead of a walk
/// over every node below the canvases (most of them the board's 3D items, which have no rectangle).
/// </summary>
internal sealed class UILayoutOrder
{
    /// <summary>The parent node is the root canvas itself.</summary>
    private const int CanvasParent = -1;

    /// <summary>The parent node has no rectangle.</summary>
    private const int NoParent = -2;

    private readonly List<Canvas> _roots = new();
    private readonly List<int> _rootEnds = new();
    private readonly List<(RectTransform Rect, int Parent)> _elements = new();
    private Vector2[] _sizes = [];
    private int _structureVersion;
    private bool _stale = true;

    /// <summary>A canvas was switched on or off.</summary>
    public void MarkStale() => _stale = true;

    /// <summary>Lays out every root canvas among <paramref name="canvases"/>, in their order, and the elements below each.</summary>
    public void LayOut(Scene scene, List<Canvas> canvases)
    {
        if (IsStale(scene)) Gather(scene, canvases);
        for (var r = 0; r < _roots.Count; r++)
        {
            var canvas = _roots[r];
            canvas.LayOutRoot();
            // Sizing a canvas for the first time gives it its rectangle.
            if (IsStale(scene)) Gather(scene, canvases);
            var rootRect = canvas.SceneObject.GetComponent<RectTransform>();
            var rootSize = rootRect?.Size ?? Vector2.Zero;
            for (var i = r == 0 ? 0 : _rootEnds[r - 1]; i < _rootEnds[r]; i++)
            {
                var (rect, parentIndex) = _elements[i];
                _sizes[i] = parentIndex switch
                {
                    CanvasParent => rect.SyncNode(rootRect, rootSize),
                    NoParent => rect.SyncNode(null, Vector2.Zero),
                    _ => rect.SyncNode(_elements[parentIndex].Rect, _sizes[parentIndex]),
                };
            }
        }
    }

    private bool IsStale(Scene scene) => _stale || _structureVersion != scene.StructureVersion;

    private void Gather(Scene scene, List<Canvas> canvases)
    {
        _stale = false;
        _structureVersion = scene.StructureVersion;
        _roots.Clear();
        _rootEnds.Clear();
        _elements.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsRoot) continue;
            _roots.Add(canvas);
            GatherBelow(canvas.Node, CanvasParent);
            _rootEnds.Add(_elements.Count);
        }
        if (_sizes.Length < _elements.Count) _sizes = new Vector2[_elements.Capacity];
    }

    private void GatherBelow(Node node, int parentIndex)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var rect = child.SceneObject.GetComponent<RectTransform>();
            if (rect == null)
            {
                GatherBelow(child, NoParent);
                continue;
            }
            _elements.Add((rect, parentIndex));
            GatherBelow(child, _elements.Count - 1);
        }
    }
}
