namespace Quillop.Desktop;

/// <summary>How the window was left, kept in <c>settings.json</c> beside the progress store; the next start opens so.</summary>
sealed record WindowSettings
{
    public const string FileName = "settings.json";

    /// <summary>Smallest window the game lays out readably; a smaller saved size is ignored.</summary>
    public const int MinWidth = 180, MinHeight = 320;

    /// <summary>The windowed size (also while full screen, the size to come back to); null before the first save.</summary>
    public int? Width { get; init; }
    public int? Height { get; init; }

    /// <summary>The window's top-left corner on the desktop; null where the platform does not say.</summary>
    public int? X { get; init; }
    public int? Y { get; init; }

    public bool FullScreen { get; init; }

    /// <summary>Silence the game while another window has the focus.</summary>
    public bool MuteWhenUnfocused { get; init; } = true;

    /// <summary>The saved size, when it is one a window can take.</summary>
    public (int width, int height)? Size =>
        Width is >= MinWidth and <= 16384 && Height is >= MinHeight and <= 16384 ? (Width.Value, Height.Value) : null;
}
