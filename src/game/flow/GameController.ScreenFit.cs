using Quillop.Platform;

namespace Quillop;

public sealed partial class GameController
{
    float configuredMatch;
    int fittedScreen = -1;

    /// <summary>
    /// The canvas follows the height on screens wider than 0.6 and keeps the scene's setting otherwise; applied again
    /// whenever the window changes size, so a resized screen lays out as a fresh start at that size does. The
    /// manager's connection toast, on a canvas of its own, is scaled alike, so that it keeps between the settings
    /// button and the coins it sits between at any width.
    /// </summary>
    void FitCanvasToScreen()
    {
        if (fittedScreen < 0) configuredMatch = canvas1.MatchWidthOrHeight;
        fittedScreen = Screen.Version;
        canvas1.MatchWidthOrHeight = GetAspectRatio(Screen.Width, Screen.Height) > 0.6f ? 1 : configuredMatch;
        if (Manager.instance?.banner?.GetComponent<CanvasScaler>() is { } toast) toast.MatchWidthOrHeight = canvas1.MatchWidthOrHeight;
    }

    void RefitCanvasOnResize()
    {
        if (Screen.Version != fittedScreen) FitCanvasToScreen();
    }
}
