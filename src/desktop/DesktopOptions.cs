namespace Quillop.Desktop;

/// <summary>How the program was asked to run: normally no options; tools and tests ask for a size, a frame count and a screenshot.</summary>
sealed record DesktopOptions
{
    public const string Usage = "usage: Quillop.Desktop [--size <width>x<height>] [--frames <count>] [--screenshot <file.png>] [--headless [--exercise <seed>] [--progress]] [--replay <file>] [--scene-state <name>] [--render-scale auto|full] [--write-icon <file.png>] [--help] [--version]";

    /// <summary>What <c>--help</c> prints.</summary>
    public static string Help => string.Join('\n',
        Usage,
        "",
        "  --size <w>x<h>        open the window at that size (fitted to the monitor when larger)",
        "  --frames <count>      stop after that many frames",
        "  --screenshot <file>   save the last frame drawn as a PNG",
        "  --headless            run the game with no window, as fast as it goes",
        "  --exercise <seed>     with --headless, play seeded random input",
        "  --progress            with --headless, say on standard output when a frame's values were saved",
        $"  --scene-state <name>  stage one moment of the game and stop: {string.Join(", ", SceneStateDriver.Names)}",
        "  --render-scale <m>    auto: the 3D scene's resolution follows the frame time; full: always the window's",
        "  --write-icon <file>   save the window's icon as a PNG and exit",
        "  --help                print this and exit",
        "  --version             print the version and exit",
        "",
        "Progress is kept in $XDG_DATA_HOME/quillop (by default ~/.local/share/quillop), recorded runs in its replays folder.");

    /// <summary>Print <see cref="Help"/> and exit.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>Print the version and exit.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>Window size; null fits the portrait default to the monitor.</summary>
    public (int width, int height)? Size { get; init; }

    /// <summary>Stop after this many frames; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Save the last frame drawn here as a PNG before closing.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Run the real game loop with no window, as fast as it goes, for crash and stress tests.</summary>
    public bool Headless { get; init; }

    /// <summary>In the headless run, feed the seeded random player actions of this seed.</summary>
    public int? ExerciseSeed { get; init; }

    /// <summary>In the headless run, report each frame and each save of the store on standard output (see <see cref="HeadlessRun"/>).</summary>
    public bool Progress { get; init; }

    /// <summary>Play this recording back instead of the game.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Stage this moment of the game in the window, then stop (for the README's pictures); see <see cref="SceneStateDriver"/>.</summary>
    public string? SceneState { get; init; }

    /// <summary>Write the game's icon here as a PNG and stop, without opening a window (for the desktop entry).</summary>
    public string? IconPath { get; init; }

    /// <summary>The face text is drawn with; null takes the first of the usual system faces, and a missing file the built-in one.</summary>
    public string? FontPath { get; init; }

    /// <summary>Frames per second the loop is held to; 0 draws as fast as it can (benchmarks).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Whether the 3D pass may be drawn smaller than the window when frames run slow; null: auto, but full for a screenshot.</summary>
    public RenderScaleMode? RenderScale { get; init; }

    /// <summary>The render scale the window starts with.</summary>
    public RenderScaleMode StartingRenderScale => RenderScale ?? (ScreenshotPath is null ? RenderScaleMode.Auto : RenderScaleMode.Full);

    /// <summary>Game seconds each frame counts, whatever real time it took; null counts the real time (play).</summary>
    public double? FrameTime { get; init; }

    /// <summary>Parses the command line; null with an error message when it cannot be understood.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--size" when value is not null && ParseSize(value) is { } size:
                    options = options with { Size = size };
                    i++;
                    break;
                case "--frames" when int.TryParse(value, out int frames) && frames > 0:
                    options = options with { Frames = frames };
                    i++;
                    break;
                case "--screenshot" when !string.IsNullOrWhiteSpace(value):
                    options = options with { ScreenshotPath = value };
                    i++;
                    break;
                case "--write-icon" when !string.IsNullOrWhiteSpace(value):
                    options = options with { IconPath = value };
                    i++;
                    break;
                case "--render-scale" when value is "auto" or "full":
                    options = options with { RenderScale = value == "auto" ? RenderScaleMode.Auto : RenderScaleMode.Full };
                    i++;
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--version":
                    options = options with { ShowVersion = true };
                    break;
                case "--exercise" when int.TryParse(value, out int seed):
                    options = options with { ExerciseSeed = seed };
                    i++;
                    break;
                case "--replay" when !string.IsNullOrWhiteSpace(value):
                    options = options with { ReplayPath = value };
                    i++;
                    break;
                case "--progress":
                    options = options with { Progress = true };
                    break;
                case "--scene-state" when value is not null && SceneStateDriver.Names.Contains(value):
                    options = options with { SceneState = value };
                    i++;
                    break;
                default:
                    error = $"cannot use '{args[i]}'{(value is null ? "" : $" '{value}'")}\n{Usage}";
                    return null;
            }
        }
        if ((options.ExerciseSeed is not null || options.Progress) && !options.Headless)
        {
            error = $"{(options.Progress ? "--progress" : "--exercise")} needs --headless\n{Usage}";
            return null;
        }
        if (options.ReplayPath is not null && (options.ExerciseSeed is not null || options.SceneState is not null))
        {
            error = $"--replay plays a recording alone\n{Usage}";
            return null;
        }
        if (options.SceneState is not null && options.Headless)
        {
            error = $"--scene-state needs the window\n{Usage}";
            return null;
        }
        return options;
    }

    static (int, int)? ParseSize(string s)
    {
        var parts = s.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out int w) && int.TryParse(parts[1], out int h) && w > 0 && h > 0 ? (w, h) : null;
    }
}
