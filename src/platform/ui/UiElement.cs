namespace Quillop.Platform;

/// <summary>A UI element that is drawn and can be hit by the pointer: text, image, raw image.</summary>
/// <remarks>
/// <para>It lays out with the <see cref="RectTransform"/> on its object (one is added at creation if missing).</para>
/// <para>Renderer: draw the elements of <see cref="UiSystem.DrawList"/> in order, each in <see cref="ScreenRect"/>
/// (pixels, origin bottom-left, y up) with <see cref="DrawColor"/>, and when <see cref="IsClipped"/> only inside
/// <see cref="ClipRect"/>. These drawn values are refreshed by <see cref="UiSystem.Refresh"/>, which runs at the end
/// of every frame.</para>
/// </remarks>
public abstract class UiElement : Component, IColored
{
    RectTransform? rect;

    /// <summary>The element's own colour; pictures are multiplied by it.</summary>
    public Rgba Color { get; set; } = Rgba.white;

    /// <summary>Hit by the pointer, so it blocks what lies under it and can press the button it belongs to.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => rect ??= SceneObject.GetComponent<RectTransform>() ?? SceneObject.Add(new RectTransform());

    /// <summary>Where it is on screen, in pixels.</summary>
    public Rect ScreenRect => RectTransform.ScreenRect;

    /// <summary>Set by a button's colour-tint transition; multiplies the colour.</summary>
    internal Rgba Tint { get; set; } = Rgba.white;

    /// <summary>Colour to draw with: own colour times a button's tint times the alpha of every canvas group above.</summary>
    public Rgba DrawColor { get; internal set; } = Rgba.white;

    /// <summary>The area it may be drawn and hit in, when <see cref="IsClipped"/> (inside a scroll view's viewport).</summary>
    public Rect ClipRect { get; internal set; } = Rect.Everything;

    public bool IsClipped { get; internal set; }

    /// <summary>The root canvas it was last drawn under.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>No canvas group above turns raycasts off.</summary>
    internal bool GroupBlocksRaycasts { get; set; } = true;

    protected internal override void OnCreate() => rect = RectTransform;

    /// <summary>Whether a screen point hits it, as the event system tests it.</summary>
    public bool Hits(Vec2 screenPoint) => ScreenRect.Contains(screenPoint) && (!IsClipped || ClipRect.Contains(screenPoint));
}
