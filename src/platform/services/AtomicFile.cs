using System.Security.Cryptography;

namespace Quillop.Platform;

/// <summary>Replaces a file whole, so that a crash at any moment leaves either the old file or the new one.</summary>
/// <remarks>
/// The new content goes to a temp file in the same folder, created exclusively under a fresh name (so a planted file
/// or link there is never written through, and two writers never share one), flushed to disk, then renamed over the
/// target; the rename replaces a link at the target rather than following it. A failed write removes its temp file.
/// </remarks>
public static class AtomicFile
{
    const string TempSuffix = ".tmp";

    /// <summary>Writes <paramref name="bytes"/> as the whole new content of <paramref name="path"/>.</summary>
    /// <param name="beforeRename">Runs between the flush and the rename; lets tests stop a write at its most fragile moment.</param>
    public static void Replace(string path, ReadOnlySpan<byte> bytes, Action? beforeRename = null)
    {
        string temp = CreateTemp(path, out var stream);
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            Finish(temp, path, beforeRename);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>As <see cref="Replace(string, ReadOnlySpan{byte}, Action?)"/>, with the content written by <paramref name="write"/>.</summary>
    public static void Replace(string path, Action<Stream> write, Action? beforeRename = null)
    {
        string temp = CreateTemp(path, out var stream);
        try
        {
            using (var buffered = new BufferedStream(stream, 1 << 16))
            {
                write(buffered);
                buffered.Flush();
                stream.Flush(flushToDisk: true);
            }
            Finish(temp, path, beforeRename);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Removes temp files that writes of <paramref name="path"/> left behind when the process was killed mid-write.</summary>
    public static void RemoveLeftovers(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (folder is null || !Directory.Exists(folder)) return;
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*" + TempSuffix)) TryDelete(leftover);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    static string CreateTemp(string path, out FileStream stream)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string name = Path.GetFileName(path);
        while (true)
        {
            string temp = Path.Combine(folder, $"{name}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8))}{TempSuffix}");
            try
            {
                stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
                return temp;
            }
            catch (IOException) when (Path.Exists(temp))
            {
                // Something already holds that name; another one is drawn.
            }
        }
    }

    static void Finish(string temp, string path, Action? beforeRename)
    {
        beforeRename?.Invoke();
        File.Move(temp, path, overwrite: true);
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
