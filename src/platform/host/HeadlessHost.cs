namespace Quillop.Platform;

/// <summary>Runs the engine's frame loop with no window, one fixed frame time per frame, for tests and benchmarks.</summary>
/// <remarks>
/// Strict by default: the first exception game code throws is rethrown out of the frame rather than contained, so a
/// test cannot pass over it. A host that plays as the program does (and tests of containment itself) turn that off.
/// </remarks>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(EngineServices? services = null, int seed = 1, int width = 720, int height = 1280, bool strict = true)
    {
        Engine = new Engine(services, seed);
        Engine.Faults.Strict = strict;
        Engine.Screen.Set(width, height);
    }

    public Engine Engine { get; }

    /// <summary>Real seconds each frame takes; 60 frames per second by default, as on a phone.</summary>
    public double FrameTime { get; set; } = 1.0 / 60.0;

    public int Frames { get; private set; }

    public void SetScreen(int width, int height, float dpi = 320, int? nativeWidth = null) =>
        Engine.Screen.Set(width, height, dpi, nativeWidth ?? width);

    public void SetPointer(bool held, Vec2 position) => Engine.Input.ReportPointer(held, position);

    public void SetPointer(bool held) => Engine.Input.ReportPointer(held, Engine.Input.PointerPosition);

    public void PressBack() => Engine.Input.ReportBack();

    GameButtons held;

    /// <summary>Holds exactly these buttons from the next frame on; those newly held count as pressed.</summary>
    public void HoldButtons(GameButtons buttons)
    {
        Engine.Input.ReportButtons(buttons, buttons & ~held);
        held = buttons;
    }

    /// <summary>Presses and releases these buttons within the next frame.</summary>
    public void PressButtons(GameButtons buttons) => Engine.Input.ReportButtons(held, buttons);

    public void SetStick(float x) => Engine.Input.ReportStick(x);

    public void SetWindowFocus(bool hasFocus) => Engine.Input.ReportWindowFocus(hasFocus);

    public void PressKey() => Engine.Input.ReportKey();

    /// <summary>Runs <paramref name="frames"/> frames, stopping early if the game quits.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !Engine.QuitRequested; i++) StepOnce(FrameTime);
    }

    /// <summary>Runs one frame that took <paramref name="realSeconds"/>, as a stall would.</summary>
    public void StepOnce(double realSeconds)
    {
        Engine.Frame(realSeconds);
        Frames++;
    }

    /// <summary>Steps until <paramref name="condition"/> holds (checked before each frame); false when it never did within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            if (Engine.QuitRequested) return false;
            StepOnce(FrameTime);
        }
        return condition();
    }

    /// <summary>Steps for a number of seconds of frames.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / FrameTime));

    public void Dispose() => Engine.Dispose();
}
