/*
 * Creates a folder, a named pipe or a symbolic link at a given path, so that tests can see how
 * file code treats them; an unknown kind throws.
 */
using System.Diagnostics;

namespace Quillop.Tests.Platform;

/// <summary>Puts something other than a plain file where a file is expected.</summary>
static class FileKinds
{
    public static void Plant(string kind, string path)
    {
        switch (kind)
        {
            case "named pipe":
                // The mkfifo command makes the pipe; waiting for it and checking its exit code
                // ensures the pipe exists before the test goes on.
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case "folder": Directory.CreateDirectory(path); break;
            case "link to a device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "link to a folder": File.CreateSymbolicLink(path, System.IO.Path.GetTempPath()); break;
            // The target does not exist, so the link dangles.
            case "link to nowhere": File.CreateSymbolicLink(path, path + ".gone"); break;
            default: throw new ArgumentException($"no file kind '{kind}'", nameof(kind));
        }
    }
}
