namespace Quillop.Platform;

/// <summary>Where the game keeps its files for the current user.</summary>
public static class DataFolder
{
    public const string AppFolderName = "quillop";

    /// <summary>
    /// <c>$XDG_DATA_HOME/quillop</c>, else <c>~/.local/share/quillop</c>; the user's application-data folder on
    /// Windows and macOS. A relative <c>XDG_DATA_HOME</c> is ignored, as the base-directory convention requires.
    /// </summary>
    public static string Resolve()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolderName);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", AppFolderName);
        return ForXdg(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    internal static string ForXdg(string? xdgDataHome, string home)
    {
        string baseFolder = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(baseFolder, AppFolderName);
    }
}
