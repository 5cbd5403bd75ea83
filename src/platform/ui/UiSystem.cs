namespace Quillop.Platform;

/// <summary>Keeps the UI's draw order, drawn state and text layout current, and lists the world text labels.</summary>
/// <remarks>
/// <para>Renderer: after a frame, draw the 3D pass with <see cref="Labels"/> (see <see cref="TextLabel"/>), then every
/// element of <see cref="DrawList"/> in order (see <see cref="UiElement"/>, <see cref="Image"/>, <see cref="RawImage"/>,
/// <see cref="Text"/>). The list is rebuilt at the end of every frame and by every raycast: root canvases by sort order,
/// each tree parents first and children in sibling order, only active objects and enabled elements.</para>
/// <para>The walk allocates nothing; rectangles and text lines are recomputed only where something changed.</para>
/// </remarks>
public sealed class UiSystem : EngineSystem
{
    readonly List<Canvas> canvases = new();
    readonly List<UiElement> drawList = new();
    readonly List<TextLabel> labels = new();
    bool orderDirty;

    /// <summary>Measures text in the host's font; an estimate until the host sets its own.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = EstimatedTextMeasurer.Instance;

    /// <summary>Every enabled UI element on an active object, in drawing order, as of the last <see cref="Refresh"/>.</summary>
    public IReadOnlyList<UiElement> DrawList => drawList;

    /// <summary>Enabled text labels on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<TextLabel> Labels => labels;

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
        orderDirty = true;
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void CanvasOrderChanged() => orderDirty = true;

    internal void Register(TextLabel label)
    {
        if (!labels.Contains(label)) labels.Add(label);
    }

    internal void Unregister(TextLabel label) => labels.Remove(label);

    /// <summary>Brings rectangles, button looks, draw colours, clip rectangles, text lines and the draw list up to date.</summary>
    public void Refresh()
    {
        SortCanvases();
        drawList.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var o = canvas.SceneObject;
            if (!canvas.IsActiveAndEnabled || IsNested(o)) continue;
            var rect = o.GetComponent<RectTransform>();
            rect?.Refresh();
            Walk(o, rect?.ParentRect, 1f, true, Rect.Everything, false, canvas);
        }
    }

    static bool IsNested(SceneObject o)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p.GetComponent<Canvas>() is { Enabled: true }) return true;
        return false;
    }

    void Walk(SceneObject o, RectTransform? parentRect, float alpha, bool blocks, Rect clip, bool clipped, Canvas canvas)
    {
        if (!o.ActiveInHierarchy || o.Destroyed) return;
        var rect = o.GetComponent<RectTransform>();
        rect?.Update(parentRect);
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { Enabled: true } group)
            {
                alpha *= group.Alpha;
                blocks &= group.BlocksRaycasts;
            }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Button { Enabled: true } button) button.ApplyTransition();
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiElement { Enabled: true, Destroyed: false } element) continue;
            Rgba c = element.Color * element.Tint;
            c.a *= alpha;
            element.DrawColor = c;
            element.ClipRect = clip;
            element.IsClipped = clipped;
            element.Canvas = canvas;
            element.GroupBlocksRaycasts = blocks;
            if (element is Text text) text.Layout();
            drawList.Add(element);
        }
        if (rect is { ClipChildren: true })
        {
            clip = clipped ? Rect.Intersect(clip, rect.ScreenRect) : rect.ScreenRect;
            clipped = true;
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], rect ?? parentRect, alpha, blocks, clip, clipped, canvas);
    }

    /// <summary>Stable insertion sort by sort order: allocation-free, and the list is short and nearly sorted.</summary>
    void SortCanvases()
    {
        if (!orderDirty) return;
        orderDirty = false;
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    protected internal override void OnFrameEnd() => Refresh();
}
