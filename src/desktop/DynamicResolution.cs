namespace Quillop.Desktop;

/// <summary>The player's choice for the 3D pass's resolution.</summary>
enum RenderScaleMode
{
    /// <summary>Lowered while frames run over their budget, raised again once they run well under it.</summary>
    Auto,
    /// <summary>Always the window's own resolution.</summary>
    Full,
}

/// <summary>
/// Picks the share of the window's size the 3D pass is drawn at, from how long frames take: on a software renderer
/// the pass costs about its pixel count, so a window too large for the frame budget is drawn smaller and scaled up.
/// </summary>
/// <remarks>
/// Frames are judged in windows of <see cref="Window"/> frames by their 90th percentile, so one slow frame (a level
/// being built) moves nothing. A slow window lowers the scale at once by what its pixel count implies; windows with room
/// for one small step more raise it by that step, and only after several in a row, more each time a step up was
/// undone, so the scale settles instead of hunting between two sizes. Drops that together bought almost nothing (a
/// small window, where stretching the smaller picture costs what its pixels saved) are taken back, and the next drops
/// wait, longer each time, so the picture is not left blurred for nothing.
/// </remarks>
sealed class DynamicResolution
{
    public const float Floor = 0.5f;
    public const int Window = 30;
    /// <summary>Windows of up to this many pixels (540 x 960) are always drawn at their own resolution: there the 3D
    /// pass fits the budget, and a passing load would otherwise blur the picture for the many windows it takes to climb back.</summary>
    public const int AlwaysFullPixels = 540 * 960;

    /// <summary>One frame at 60 a second.</summary>
    const double BudgetMs = 1000.0 / 60;
    /// <summary>Above this the window is slow; the scale is lowered to bring frames to <see cref="AimMs"/>.</summary>
    const double SlowMs = BudgetMs * 0.92, AimMs = BudgetMs * 0.8;
    /// <summary>Fast windows in a row before a step up; doubled each time a step up had to be taken back, up to the most.</summary>
    const int FastWindowsToRise = 4, MostFastWindowsToRise = 128;
    const float RiseStep = 0.05f, LeastDrop = 0.05f;
    /// <summary>Drops whose frames still take this share of the time before them are taken back.</summary>
    const double UselessDropShare = 0.9;

    readonly double[] frames = new double[Window];
    readonly double[] sorted = new double[Window];
    int count, fastWindows, windowsToRise = FastWindowsToRise;
    bool lastChangeRose;
    // The run of drops being judged: where it started and how slow frames were there.
    bool dropping;
    float droppedFrom;
    double slowBeforeDrops;
    int heldWindows, windowsToHoldDrops = FastWindowsToRise;

    public RenderScaleMode Mode { get; set; } = RenderScaleMode.Auto;

    /// <summary>The share of the window's width and height the 3D pass is drawn at, from <see cref="Floor"/> to 1.</summary>
    public float Scale => Mode == RenderScaleMode.Full || small ? 1f : scale;
    float scale = 1f;
    bool small;

    /// <summary>How many times the scale has changed.</summary>
    public int Changes { get; private set; }

    /// <summary>Takes the work time of one frame, in milliseconds.</summary>
    public void Report(double frameMs)
    {
        if (Mode == RenderScaleMode.Full || small) return;
        frames[count++] = frameMs;
        if (count < Window) return;
        count = 0;
        Array.Copy(frames, sorted, Window);
        Array.Sort(sorted);
        double typical = sorted[Window * 9 / 10];
        if (heldWindows > 0) heldWindows--;
        bool slow = typical > SlowMs;
        if (dropping && (!slow || scale == Floor) && JudgeDrops(typical)) return;
        if (slow)
        {
            fastWindows = 0;
            if (heldWindows > 0) return;
            // Pixels scale with the square of the share; the part of the frame that is not the 3D pass is unknown, so
            // the drop assumes all of it is, and the next window corrects what is left over.
            float wanted = scale * (float)Math.Sqrt(AimMs / typical);
            // A step up that makes frames slow again is not tried as soon next time: the scale would hunt.
            if (lastChangeRose) windowsToRise = Math.Min(MostFastWindowsToRise, windowsToRise * 2);
            float before = scale;
            if (!Set(Math.Max(Floor, Math.Min(wanted, scale - LeastDrop)))) return;
            lastChangeRose = false;
            if (dropping) return;
            dropping = true;
            droppedFrom = before;
            slowBeforeDrops = typical;
        }
        else if (scale < 1f && HasRoomForAStepUp(typical))
        {
            if (++fastWindows < windowsToRise) return;
            fastWindows = 0;
            if (Set(Math.Min(1f, scale + RiseStep))) lastChangeRose = true;
            if (scale == 1f) windowsToRise = FastWindowsToRise;
        }
        else fastWindows = 0;
    }

    /// <summary>A new window size: what drops bought at the old one says nothing of what they buy now.</summary>
    public void WindowResized(int width, int height)
    {
        small = (long)width * height <= AlwaysFullPixels;
        if (small)
        {
            // Grown again later, the window starts from full, as a new one does.
            Set(1f);
            count = fastWindows = 0;
            dropping = false;
        }
        heldWindows = 0;
        windowsToHoldDrops = FastWindowsToRise;
    }

    /// <summary>
    /// Ends a run of drops once frames stop being slow or the floor is reached: takes it back when it bought almost
    /// nothing, and says whether it did.
    /// </summary>
    bool JudgeDrops(double typical)
    {
        dropping = false;
        if (typical < slowBeforeDrops * UselessDropShare)
        {
            windowsToHoldDrops = FastWindowsToRise;
            return false;
        }
        Set(droppedFrom);
        fastWindows = 0;
        heldWindows = windowsToHoldDrops;
        windowsToHoldDrops = Math.Min(MostFastWindowsToRise, windowsToHoldDrops * 2);
        return true;
    }

    /// <summary>
    /// Whether frames would still not be slow one step up if all of their time grew with the pixels. Judged against
    /// the step rather than a fixed share of the budget, so a scale lowered by a passing load returns to full where
    /// the 3D pass is not what costs: a window whose frames cost about the same at any scale climbs back.
    /// </summary>
    bool HasRoomForAStepUp(double typical)
    {
        float next = Math.Min(1f, scale + RiseStep);
        return typical * (next * next) / (scale * scale) < SlowMs;
    }

    bool Set(float value)
    {
        value = Math.Clamp(MathF.Round(value * 100) / 100, Floor, 1f);
        if (value == scale) return false;
        scale = value;
        Changes++;
        return true;
    }
}
