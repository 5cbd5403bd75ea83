namespace Quillop.Platform;

/// <summary>A banner strip at a screen position. It loads once (again only after a failure), and is drawn while shown and loaded.</summary>
public sealed class BannerView : Advert
{
    internal BannerView(AdsSdk sdk, string unitId, AdSize size, AdPosition position) : base(sdk, unitId)
    {
        Size = size;
        Position = position;
    }

    public AdSize Size { get; }
    public AdPosition Position { get; }

    /// <summary>Asked to be seen; it appears once it has loaded.</summary>
    public bool Visible { get; private set; }

    public bool Destroyed { get; private set; }

    /// <summary>On screen now: shown, loaded and not destroyed.</summary>
    public bool IsShown => Visible && IsLoaded && !Destroyed;

    internal override bool Live => !Destroyed;

    public void Load(AdRequest request)
    {
        if (Destroyed || IsLoading || IsLoaded) return;
        Sdk.BeginLoad(this);
    }

    public void Show()
    {
        if (!Destroyed) Visible = true;
    }

    public void Hide() => Visible = false;

    /// <summary>Removes the banner for good; events still queued for it are dropped.</summary>
    public void Destroy()
    {
        if (Destroyed) return;
        Destroyed = true;
        Visible = false;
        Sdk.Forget(this);
    }

    /// <summary>Where the strip is drawn on <paramref name="screen"/>.</summary>
    public AdRect ScreenRect(Screen screen)
    {
        int width = Size.WidthPixels(screen), height = Size.HeightPixels(screen);
        float x = (screen.Width - width) / 2f;
        float y = Position == AdPosition.Bottom ? 0 : screen.Height - height;
        return new AdRect(x, y, width, height);
    }
}
