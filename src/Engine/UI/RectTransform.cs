using System.Numerics;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// The layout of a UI element inside its parent's rectangle, in canvas units. The anchors mark a
/// region of the parent (0…1 on each axis); the rectangle is that region grown by
/// <see cref="SizeDelta"/>, and its <see cref="Pivot"/> sits at <see cref="AnchoredPosition"/> from
/// the anchors' reference point. The node follows the layout: its local x and y become the pivot's
/// place relative to the parent's pivot (at once when a layout value is set, and in the UI layout of
/// every frame). A position written to the node directly is taken over as the anchored position at
/// the next layout. Node scale scales the element about its pivot; node rotation is not drawn.
/// </summary>
public sealed class RectTransform : Component, IAnchoredPositionTarget
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private Vector2 _placedLocal;
    private bool _placed;
    private int _placedStructureVersion;
    private Vector2 _placedParentSize;
    private Vector2 _placedParentPivot;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            if (_anchorMin == value) return;
            _anchorMin = value;
            Changed();
        }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            if (_anchorMax == value) return;
            _anchorMax = value;
            Changed();
        }
    }

    /// <summary>The point of the rectangle that its position refers to, 0…1 on each axis.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            if (_pivot == value) return;
            _pivot = value;
            Changed();
        }
    }

    /// <summary>Canvas units from the anchors' reference point to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition == value) return;
            _anchoredPosition = value;
            Changed();
        }
    }

    /// <summary>Canvas units by which the rectangle is larger than its anchors' region.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (_sizeDelta == value) return;
            _sizeDelta = value;
            Changed();
        }
    }

    /// <summary>The rectangle of the parent element, when the node's parent has one.</summary>
    public RectTransform? ParentRect => Node.Parent?.SceneObject.GetComponent<RectTransform>();

    /// <summary>Width and height in canvas units (before node scale).</summary>
    public Vector2 Size => ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>The rectangle relative to its own pivot, in its own units.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The root canvas this element is drawn in, or null.</summary>
    public Canvas? RootCanvas => GetComponentInAncestors<Canvas>()?.RootCanvas;

    /// <summary>Anchors, pivot, position and size in one call.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        if (_anchorMin == anchorMin && _anchorMax == anchorMax && _pivot == pivot && _anchoredPosition == anchoredPosition && _sizeDelta == sizeDelta) return;
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
        Changed();
    }

    /// <summary>Fills the parent exactly (anchors at its corners, no size delta).</summary>
    public void Stretch() => Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>The rectangle in canvas units, origin at the root canvas's lower-left corner, node scales applied.</summary>
    public Rect GetCanvasRect()
    {
        GetCanvasPlacement(out var pivot, out var scale);
        var size = Size * scale;
        var min = pivot - _pivot * size;
        return Rect.FromMinMax(Vector2.Min(min, min + size), Vector2.Max(min, min + size));
    }

    /// <summary>The rectangle in screen pixels, origin at the lower-left corner.</summary>
    public Rect GetScreenRect()
    {
        var rect = GetCanvasRect();
        var factor = RootCanvas?.ScaleFactor ?? 1f;
        return new Rect(rect.X * factor, rect.Y * factor, rect.Width * factor, rect.Height * factor);
    }

    /// <summary>Screen pixels per unit of this element's own rectangle (canvas scale times node scales).</summary>
    public Vector2 GetScreenScale()
    {
        GetCanvasPlacement(out _, out var scale);
        return scale * (RootCanvas?.ScaleFactor ?? 1f);
    }

    /// <summary>True when the screen point lies on this rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => GetScreenRect().Contains(screenPoint);

    /// <summary>Where the pivot sits relative to the parent's pivot, in the parent's units.</summary>
    internal Vector2 LocalPivotPosition => AnchorReference + _anchoredPosition;

    internal bool IsRootCanvasRect => GetComponent<Canvas>() is { IsRoot: true };

    /// <summary>
    /// Layout step, walking down from a root canvas: adopt a position written to the node, then place the
    /// node from the layout. <paramref name="parent"/> is the parent node's rectangle (or null) and
    /// <paramref name="parentSize"/> its <see cref="Size"/> (zero without one); returns this element's size.
    /// </summary>
    internal Vector2 SyncNode(RectTransform? parent, Vector2 parentSize)
    {
        var size = parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        var moved = _placed && Node.LocalPosition.XY() != _placedLocal;
        if (parent == null)
        {
            // Nothing to anchor to: the node's place is the anchored position.
            if (moved) _anchoredPosition = Node.LocalPosition.XY();
            return size;
        }
        // A placing depends on this element's own values (a change places it at once), its parent's size
        // and pivot, and its parent: while those stood still and the node was not moved directly, placing
        // it again would put it where it stands.
        if (!moved && _placed && _placedStructureVersion == Scene.StructureVersion && _placedParentSize == parentSize && _placedParentPivot == parent._pivot)
            return size;
        // Below a root canvas, so never a root canvas itself.
        var reference = AnchorReferenceIn(parent, parentSize);
        if (moved) _anchoredPosition = Node.LocalPosition.XY() - reference;
        Place(reference + _anchoredPosition, parent, parentSize);
        return size;
    }

    /// <summary>A layout value changed: this node is placed now; the layout places the elements below it.</summary>
    private void Changed() => PlaceNode();

    private Vector2 ParentSize => ParentRect?.Size ?? Vector2.Zero;

    private Vector2 AnchorReference
    {
        get
        {
            var parent = ParentRect;
            return parent == null ? Vector2.Zero : AnchorReferenceIn(parent, parent.Size);
        }
    }

    private Vector2 AnchorReferenceIn(RectTransform parent, Vector2 parentSize)
    {
        var parentMin = -parent._pivot * parentSize;
        return parentMin + parentSize * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
    }

    private void GetCanvasPlacement(out Vector2 pivot, out Vector2 scale)
    {
        var parent = ParentRect;
        if (parent == null || IsRootCanvasRect)
        {
            pivot = _anchoredPosition;
            scale = Vector2.One;
            return;
        }
        parent.GetCanvasPlacement(out var parentPivot, out var parentScale);
        pivot = parentPivot + parentScale * LocalPivotPosition;
        scale = parentScale * Node.LocalScale.XY();
    }

    private void PlaceNode()
    {
        var parent = ParentRect;
        if (parent == null || IsRootCanvasRect) return;
        var parentSize = parent.Size;
        Place(AnchorReferenceIn(parent, parentSize) + _anchoredPosition, parent, parentSize);
    }

    private void Place(Vector2 local, RectTransform parent, Vector2 parentSize)
    {
        var current = Node.LocalPosition;
        if (current.X != local.X || current.Y != local.Y) Node.LocalPosition = new Vector3(local, current.Z);
        _placedLocal = local;
        _placed = true;
        _placedStructureVersion = Scene.StructureVersion;
        _placedParentSize = parentSize;
        _placedParentPivot = parent._pivot;
    }
}
