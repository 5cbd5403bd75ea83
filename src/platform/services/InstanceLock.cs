namespace Quillop.Platform;

/// <summary>
/// Keeps a second copy of the program off a data folder one is already playing on: two copies would each write the
/// store whole, and the last to write would silently undo the other's progress.
/// </summary>
/// <remarks>
/// The lock is the operating system's, on a file in the data folder, held for as long as the program runs; the
/// system lets go of it when the process ends in any way, a kill included, so a crash never leaves the folder locked.
/// </remarks>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "instance.lock";

    readonly FileStream file;

    InstanceLock(FileStream file) { this.file = file; }

    public enum Outcome
    {
        /// <summary>This copy holds the folder.</summary>
        Taken,
        /// <summary>Another running copy holds it.</summary>
        HeldElsewhere,
        /// <summary>The folder cannot hold a lock (it cannot be made or written); the game runs unguarded.</summary>
        Unavailable,
    }

    /// <summary>Takes the lock on <paramref name="folder"/>, making the folder when needed; <paramref name="held"/> is set when taken.</summary>
    public static Outcome TryTake(string folder, out InstanceLock? held)
    {
        held = null;
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            held = new InstanceLock(RegularFile.OpenOrCreate(path, FileShare.None));
            return Outcome.Taken;
        }
        catch (FileInUseException)
        {
            return Outcome.HeldElsewhere;
        }
        catch (IOException) when (!OperatingSystem.IsLinux() && File.Exists(path))
        {
            // Elsewhere the runtime's own sharing check reports the lock as a plain I/O error.
            return Outcome.HeldElsewhere;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return Outcome.Unavailable;
        }
    }

    public void Dispose() => file.Dispose();
}
