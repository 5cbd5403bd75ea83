namespace Quillop.Platform;

/// <summary>A banner size, resolved against the screen in density-independent units (160 per inch).</summary>
public readonly record struct AdSize
{
    /// <summary>Asks an adaptive size for the full width of the screen.</summary>
    public const int FullWidth = -1;

    enum Kind { Smart, LandscapeAnchoredAdaptive }

    readonly Kind kind;

    AdSize(Kind kind, int widthDp)
    {
        this.kind = kind;
        WidthDp = widthDp;
    }

    /// <summary>Full width, with a height that steps with the screen's height: 32, 50 or 90 units.</summary>
    public static AdSize Smart => new(Kind.Smart, FullWidth);

    /// <summary>
    /// An adaptive banner of <paramref name="widthDp"/> units (or <see cref="FullWidth"/>), its height chosen as
    /// for the device held in landscape, 15% of the shorter side between 32 and 90 units: slim in portrait.
    /// </summary>
    public static AdSize LandscapeAnchoredAdaptive(int widthDp) => new(Kind.LandscapeAnchoredAdaptive, widthDp);

    public int WidthDp { get; }

    public int WidthPixels(Screen screen) =>
        WidthDp == FullWidth ? screen.Width : Math.Min(screen.Width, Pixels(WidthDp, screen));

    public int HeightPixels(Screen screen)
    {
        if (kind == Kind.LandscapeAnchoredAdaptive)
        {
            double shorterSide = Dp(Math.Min(screen.Width, screen.Height), screen);
            return Pixels(Math.Clamp((int)Math.Round(shorterSide * 0.15), 32, 90), screen);
        }
        double height = Dp(screen.Height, screen);
        return Pixels(height <= 400 ? 32 : height <= 720 ? 50 : 90, screen);
    }

    static double Dp(int pixels, Screen screen) => pixels * 160.0 / screen.Dpi;

    static int Pixels(int dp, Screen screen) => (int)Math.Round(dp * screen.Dpi / 160.0);
}
