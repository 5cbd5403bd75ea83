/*
 * Runs three processes in turn over one temporary data folder. The first is frozen once its store
 * exists, the second must be refused while the first still lives, and the third must start
 * normally after the first is killed. The store is compared around the second run and its keys are
 * checked again after the third.
 */
using Quillop.Platform;

namespace Quillop.Tests.Stress;

/// <summary>Two real copies of the program on one data folder: the second is turned away and the first loses nothing.</summary>
public class OneCopyTests
{
    [Fact]
    public void ASecondCopyIsRefusedWithoutTouchingTheStoreAndTheLockGoesWithAKilledFirst()
    {
        string dataHome = Directory.CreateTempSubdirectory("quillop-copies-").FullName;
        string folder = Path.Combine(dataHome, DataFolder.AppFolderName);
        string store = Path.Combine(folder, JsonFilePrefsBacking.FileName);
        try
        {
            using var first = GameProgram.Start(dataHome, "--headless", "--exercise", "3");
            // An early exit also ends the wait, so a crashed first copy fails on the next
            // assertion with its error output instead of after a minute.
            Assert.True(SpinUntil(() => File.Exists(store) || first.HasExited), "the first copy never wrote its store");
            Assert.False(first.HasExited, first.Errors);

            // A frozen process still exists but cannot write, so any change to the store from here
            // on comes from the second copy.
            first.Freeze();
            byte[] before = File.ReadAllBytes(store);
            var written = File.GetLastWriteTimeUtc(store);
            using (var second = GameProgram.Start(dataHome, "--headless", "--frames", "600"))
            {
                // A refused copy still exits with code 0; only its error output tells the refusal
                // from a normal run.
                Assert.Equal(0, second.WaitForExit(TimeSpan.FromSeconds(60)));
                Assert.Contains("Quillop is already running", second.Errors);
            }
            Assert.Equal(before, File.ReadAllBytes(store));
            Assert.Equal(written, File.GetLastWriteTimeUtc(store));
            // The wildcard also catches files named after the store with a suffix added.
            Assert.Equal([JsonFilePrefsBacking.FileName], Directory.GetFiles(folder, "prefs.json*").Select(Path.GetFileName));

            Assert.True(JsonFilePrefsBacking.TryParse(before, out var flushed, out _));
            first.KillHard();
            Assert.Equal("", first.Errors);

            using var third = GameProgram.Start(dataHome, "--headless", "--frames", "120");
            Assert.Equal(0, third.WaitForExit(TimeSpan.FromSeconds(60)));
            Assert.Equal("", third.Errors);
            var after = new PrefsStore(new JsonFilePrefsBacking(folder)).Values;
            // Only keys are compared, since the third copy plays on and may change values.
            foreach (var (key, value) in flushed)
                Assert.True(after.ContainsKey(key), $"\"{key}\" = {value}, flushed by the killed copy, is gone");
        }
        finally
        {
            Directory.Delete(dataHome, recursive: true);
        }
    }

    /// <summary>Waits on the other process, checking every 50 ms for a minute.</summary>
    static bool SpinUntil(Func<bool> condition) => SpinWait.SpinUntil(() =>
    {
        if (condition()) return true;
        Thread.Sleep(50);
        return false;
    }, TimeSpan.FromSeconds(60));
}
