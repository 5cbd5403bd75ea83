using Quillop.Platform;

namespace Quillop;

/// <summary>The height of the strip kept free for the banner, from the screen's height and density.</summary>
public sealed partial class MainMenu
{
    int sizedForScreen = -1;

    int CalculateBannerHeight() => BannerHeight(Screen.Height, Screen.Dpi);

    /// <summary>Sizes the strip to the banner at start, and again whenever the window changes size.</summary>
    void SizeBannerSpace()
    {
        sizedForScreen = Screen.Version;
        if (Manager.instance.isSmartAdsShow)
            bannerViewPanel.GetComponent<RectTransform>()!.SizeDelta = new Vec2(0, CalculateBannerHeight() + 8);
    }

    /// <summary>
    /// 32, 75 or 90 density-independent units by the screen's height, in pixels; single precision with each product
    /// formed before its division, rounded with halves to even.
    /// </summary>
    internal static int BannerHeight(int screenHeight, float dpi)
    {
        float height = screenHeight;
        float value;
        if (dpi * 400f / 160f >= height) value = dpi * 32f / 160f;
        else if (dpi * 720f / 160f >= height) value = dpi * 50f / 160f * 1.5f;
        else value = dpi * 90f / 160f;
        return (int)MathF.Round(value, MidpointRounding.ToEven);
    }
}
