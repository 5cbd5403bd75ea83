namespace Quillop.Desktop;

/// <summary>How the program was asked to run: normally no options; tools and tests ask for a size, a frame count and a screenshot.</summary>
sealed record DesktopOptions
{
    public const string Usage = "usage: Quillop.Desktop [--size <width>x<height>] [--frames <count>] [--screenshot <file.png>] [--headless [--exercise <seed>] [--progress]] [--scene-state <name>]";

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

    /// <summary>Stage this moment of the game in the window, then stop (for the README's pictures); see <see cref="SceneStateDriver"/>.</summary>
    public string? SceneState { get; init; }

    /// <summary>The face text is drawn with; null takes the first of the usual system faces, and a missing file the built-in one.</summary>
    public string? FontPath { get; init; }

    /// <summary>Frames per second the loop is held to; 0 draws as fast as it can (benchmarks).</summary>
    public int TargetFps { get; init; } = 60;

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
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--exercise" when int.TryParse(value, out int seed):
                    options = options with { ExerciseSeed = seed };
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
