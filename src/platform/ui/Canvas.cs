namespace Quillop.Platform;

/// <summary>The root of a UI tree drawn over the 3D view, filling the screen.</summary>
/// <remarks>
/// <para>Its object gets a stretched <see cref="RectTransform"/> at creation if it has none; the children lay out in
/// it in canvas units. With a <see cref="CanvasScaler"/> on the same object one canvas unit is
/// <see cref="ScaleFactor"/> screen pixels, otherwise one pixel.</para>
/// <para>Renderer: canvases are drawn after the 3D pass in <see cref="UiSystem.DrawList"/> order (ascending
/// <see cref="SortOrder"/>, then the order they were enabled). A canvas below another canvas is part of the outer one.</para>
/// </remarks>
public sealed class Canvas : Component
{
    int sortOrder;
    int seenScreenVersion = -1, seenScalerVersion = -1, stamp;
    CanvasScaler? seenScaler;
    float scaleFactor = 1f;

    /// <summary>Canvases with a higher order are drawn later, over the others, and are hit first.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            if (Created) Engine.UiSystem.CanvasOrderChanged();
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get { Refresh(); return scaleFactor; } }

    /// <summary>Changes whenever the scale or the screen size changes: the root of every rect transform's version check.</summary>
    internal int Stamp { get { Refresh(); return stamp; } }

    void Refresh()
    {
        var scaler = SceneObject.GetComponent<CanvasScaler>();
        if (scaler is { Enabled: false }) scaler = null;
        var screen = Engine.Screen;
        int scalerVersion = scaler?.Version ?? -1;
        if (stamp != 0 && seenScreenVersion == screen.Version && seenScaler == scaler && seenScalerVersion == scalerVersion) return;
        seenScreenVersion = screen.Version;
        seenScaler = scaler;
        seenScalerVersion = scalerVersion;
        scaleFactor = scaler?.ScaleFactorFor(screen.Width, screen.Height) ?? 1f;
        stamp = RectTransform.NextStamp();
    }

    protected internal override void OnCreate()
    {
        if (SceneObject.GetComponent<RectTransform>() is null) SceneObject.Add(new RectTransform().Stretch());
    }

    protected internal override void OnEnable() => Engine.UiSystem.Register(this);

    protected internal override void OnDisable() => Engine.UiSystem.Unregister(this);
}
