namespace Quillop.Platform;

/// <summary>
/// The layout rectangle of a UI object: anchors in its parent's rectangle, a pivot, an anchored position, a size
/// delta and a scale, all in canvas units (reference pixels at the canvas's reference resolution).
/// </summary>
/// <remarks>
/// <para>UI objects lay themselves out with this component only; their <see cref="SceneObject.Transform"/> is unused.
/// The layout parent is the nearest ancestor that has a rect transform; a rect transform with none lays out against
/// the whole screen, scaled by the canvas above it (or 1 without one).</para>
/// <para>Layout is pulled: reading <see cref="ScreenRect"/>, <see cref="Size"/> or <see cref="ScreenScale"/> recomputes
/// this rectangle only when one of its own values, its parent's rectangle, the canvas scale or the screen changed since
/// the last read, checked by version stamps, so an unchanged UI costs a few comparisons a frame.</para>
/// <para>The rectangle is a point's position as <c>anchor reference + AnchoredPosition</c>, where the anchor reference is
/// the pivot's blend of the anchor corners in the parent rectangle; its size is the anchor span of the parent's size
/// plus <see cref="SizeDelta"/>. <see cref="Scale"/> scales it and its children about the pivot.</para>
/// </remarks>
public sealed class RectTransform : Component
{
    static int nextStamp;

    Vec2 anchorMin = new(0.5f, 0.5f), anchorMax = new(0.5f, 0.5f), pivot = new(0.5f, 0.5f);
    Vec2 anchoredPosition, sizeDelta = new(100, 100), scale = Vec2.one;
    bool clipChildren;
    int version;

    int seenVersion = -1, seenParentStamp;
    RectTransform? seenParent;
    Rect localRect;
    Vec2 screenOffset, screenScale = Vec2.one;

    /// <summary>Changes whenever the computed rectangle changes; children compare it with what they last saw.</summary>
    internal int Stamp { get; private set; }

    public Vec2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }
    public Vec2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }
    public Vec2 Pivot { get => pivot; set => Set(ref pivot, value); }
    public Vec2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }

    /// <summary>How much larger than its anchor span the rectangle is: its size when both anchors meet.</summary>
    public Vec2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>Scale about the pivot, passed on to the children (panels and captions pop in by scaling).</summary>
    public Vec2 Scale { get => scale; set => Set(ref scale, value); }

    /// <summary>Descendants are drawn and hit only inside this rectangle (a scroll view's viewport sets it).</summary>
    public bool ClipChildren { get => clipChildren; set { if (clipChildren != value) { clipChildren = value; version++; } } }

    /// <summary>The lower-left corner's offset from the lower-left anchor; moving it keeps the upper-right corner.</summary>
    public Vec2 OffsetMin
    {
        get => anchoredPosition - Mul(sizeDelta, pivot);
        set
        {
            Vec2 d = value - OffsetMin;
            sizeDelta -= d;
            anchoredPosition += Mul(d, Vec2.one - pivot);
            version++;
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor; moving it keeps the lower-left corner.</summary>
    public Vec2 OffsetMax
    {
        get => anchoredPosition + Mul(sizeDelta, Vec2.one - pivot);
        set
        {
            Vec2 d = value - OffsetMax;
            sizeDelta += d;
            anchoredPosition += Mul(d, pivot);
            version++;
        }
    }

    /// <summary>Makes the rectangle fill its parent, inset by <paramref name="inset"/> canvas units on every side.</summary>
    public RectTransform Stretch(float inset = 0)
    {
        anchorMin = Vec2.zero;
        anchorMax = Vec2.one;
        anchoredPosition = Vec2.zero;
        sizeDelta = new Vec2(-2 * inset, -2 * inset);
        version++;
        return this;
    }

    /// <summary>Sets anchors and pivot to the same point of the parent (0..1 each way) with a fixed size and offset.</summary>
    public RectTransform Place(Vec2 anchor, Vec2 size, Vec2 position, Vec2? pivotPoint = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotPoint ?? anchor;
        sizeDelta = size;
        anchoredPosition = position;
        version++;
        return this;
    }

    /// <summary>The rectangle in its own units, relative to its pivot (the pivot is the origin).</summary>
    public Rect LocalRect { get { Refresh(); return localRect; } }

    /// <summary>Width and height in canvas units.</summary>
    public Vec2 Size => LocalRect.size;

    /// <summary>The rectangle on screen in pixels, origin bottom-left, y up, after every scale above it.</summary>
    public Rect ScreenRect
    {
        get
        {
            Refresh();
            return ToScreen(localRect);
        }
    }

    /// <summary>Screen pixels per unit of this rectangle (canvas scale times every <see cref="Scale"/> down to here).</summary>
    public Vec2 ScreenScale { get { Refresh(); return screenScale; } }

    /// <summary>A screen point in this rectangle's own units (pivot at the origin).</summary>
    public Vec2 ScreenToLocal(Vec2 screenPoint)
    {
        Refresh();
        return new Vec2(Div(screenPoint.x - screenOffset.x, screenScale.x), Div(screenPoint.y - screenOffset.y, screenScale.y));
    }

    /// <summary>The nearest ancestor's rect transform: the rectangle this one lays out in.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            for (var o = SceneObject.Parent; o is not null; o = o.Parent)
                if (o.GetComponent<RectTransform>() is { } r) return r;
            return null;
        }
    }

    Rect ToScreen(Rect r)
    {
        float x0 = screenOffset.x + screenScale.x * r.x, x1 = screenOffset.x + screenScale.x * r.xMax;
        float y0 = screenOffset.y + screenScale.y * r.y, y1 = screenOffset.y + screenScale.y * r.yMax;
        return new Rect(Math.Min(x0, x1), Math.Min(y0, y1), Math.Abs(x1 - x0), Math.Abs(y1 - y0));
    }

    internal void Refresh()
    {
        var parent = ParentRect;
        parent?.Refresh();
        Update(parent);
    }

    /// <summary>Recomputes against an already fresh parent (or the screen) if anything it depends on changed.</summary>
    internal void Update(RectTransform? parent)
    {
        Canvas? canvas = null;
        int parentStamp;
        if (parent is not null) parentStamp = parent.Stamp;
        else
        {
            canvas = SceneObject.GetComponentInParent<Canvas>();
            // Negative so it can never equal a parent's stamp.
            parentStamp = canvas is not null ? canvas.Stamp : -1 - Engine.Screen.Version;
        }
        if (seenVersion == version && seenParent == parent && seenParentStamp == parentStamp) return;
        seenVersion = version;
        seenParent = parent;
        seenParentStamp = parentStamp;

        Rect area;
        Vec2 offset, pixelsPerUnit;
        if (parent is not null)
        {
            area = parent.localRect;
            offset = parent.screenOffset;
            pixelsPerUnit = parent.screenScale;
        }
        else
        {
            float k = canvas?.ScaleFactor ?? 1f;
            area = new Rect(0, 0, Engine.Screen.Width / k, Engine.Screen.Height / k);
            offset = Vec2.zero;
            pixelsPerUnit = new Vec2(k, k);
        }

        Vec2 lo = new(area.x + anchorMin.x * area.width, area.y + anchorMin.y * area.height);
        Vec2 hi = new(area.x + anchorMax.x * area.width, area.y + anchorMax.y * area.height);
        Vec2 size = hi - lo + sizeDelta;
        Vec2 pivotPoint = new Vec2(lo.x + (hi.x - lo.x) * pivot.x, lo.y + (hi.y - lo.y) * pivot.y) + anchoredPosition;

        localRect = new Rect(-pivot.x * size.x, -pivot.y * size.y, size.x, size.y);
        screenOffset = offset + Mul(pixelsPerUnit, pivotPoint);
        screenScale = Mul(pixelsPerUnit, scale);
        Stamp = NextStamp();
    }

    void Set(ref Vec2 field, Vec2 value)
    {
        if (field.x == value.x && field.y == value.y) return;
        field = value;
        version++;
    }

    /// <summary>A number never handed out before, so equal stamps mean the same computed state.</summary>
    internal static int NextStamp() => Interlocked.Increment(ref nextStamp);

    static Vec2 Mul(Vec2 a, Vec2 b) => new(a.x * b.x, a.y * b.y);
    static float Div(float a, float b) => b == 0 ? 0 : a / b;
}
