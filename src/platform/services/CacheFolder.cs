namespace Quillop.Platform;

/// <summary>Where the game keeps files it can make again, such as generated content, for the current user.</summary>
public static class CacheFolder
{
    /// <summary>
    /// <c>$XDG_CACHE_HOME/quillop</c>, else <c>~/.cache/quillop</c>; the user's local application-data folder on
    /// Windows and the caches folder on macOS. A relative <c>XDG_CACHE_HOME</c> is ignored, as the base-directory
    /// convention requires.
    /// </summary>
    public static string Resolve()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), DataFolder.AppFolderName, "cache");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Caches", DataFolder.AppFolderName);
        return ForXdg(Environment.GetEnvironmentVariable("XDG_CACHE_HOME"), home);
    }

    internal static string ForXdg(string? xdgCacheHome, string home)
    {
        string baseFolder = !string.IsNullOrEmpty(xdgCacheHome) && Path.IsPathRooted(xdgCacheHome)
            ? xdgCacheHome
            : Path.Combine(home, ".cache");
        return Path.Combine(baseFolder, DataFolder.AppFolderName);
    }
}
