using System.Text.Json;
using Quillop.Platform;

namespace Quillop.Tests.Stress;

/// <summary>
/// The real program, killed outright at random moments of play, never loses a flushed value nor leaves a file that
/// does not load. Each kill first freezes the process so the test reads exactly what was on disk at the kill.
/// </summary>
public class CrashSafetyTests
{
    const int Kills = 50;
    /// <summary>Two data folders are killed over side by side: half the wall time, and the kill moments still cover start-up and play.</summary>
    const int Chains = 2;

    [Fact]
    public void KillingTheProgramAtRandomMomentsKeepsEveryFlushedValueAndTheGameStarts()
    {
        Parallel.For(0, Chains, new ParallelOptions { MaxDegreeOfParallelism = Chains }, chain => KillRepeatedly(chain, Kills / Chains));
    }

    static void KillRepeatedly(int chain, int kills)
    {
        string dataHome = Directory.CreateTempSubdirectory("quillop-crash-").FullName;
        string folder = Path.Combine(dataHome, DataFolder.AppFolderName);
        var moments = new Random(15 + chain);
        var before = new Dictionary<string, int>();
        int changedRuns = 0;
        try
        {
            for (int kill = chain * kills; kill < (chain + 1) * kills; kill++)
            {
                Dictionary<string, int> onDisk;
                using (var program = GameProgram.Start(dataHome, "--headless", "--exercise", kill.ToString()))
                {
                    // Start-up takes a second or two; some kills land in it, most in play.
                    Thread.Sleep(moments.Next(300, 4500));
                    Assert.False(program.HasExited, $"kill {kill}: the program ended by itself\n{program.Errors}");
                    program.Freeze();
                    onDisk = ReadStore(folder, kill);
                    program.KillHard();
                    Assert.True(program.Errors.Length == 0, $"kill {kill}: the program complained\n{program.Errors}");
                }

                Assert.Equal(onDisk, ReadStore(folder, kill));
                var errors = new StringWriter();
                Assert.Equal(onDisk, new JsonFilePrefsBacking(folder, errors).Load());
                Assert.Equal("", errors.ToString());
                foreach (var key in before.Keys)
                    Assert.True(onDisk.ContainsKey(key), $"kill {kill}: \"{key}\", flushed before an earlier kill, is gone");
                if (!DictionaryEquals(before, onDisk)) changedRuns++;
                AssertNoCorruptFile(folder, kill);
                before = onDisk;
            }

            using var last = GameProgram.Start(dataHome, "--headless", "--frames", "120");
            Assert.Equal(0, last.WaitForExit(TimeSpan.FromSeconds(60)));
            Assert.Equal("", last.Errors);
            var after = ReadStore(folder, -1);
            foreach (var (key, value) in before) Assert.Equal(value, after[key]);
            Assert.True(before.ContainsKey("isFirstTime") && changedRuns > 1, $"the runs changed the store only {changedRuns} times");
        }
        finally
        {
            Directory.Delete(dataHome, recursive: true);
        }
    }

    static Dictionary<string, int> ReadStore(string folder, int kill)
    {
        string path = Path.Combine(folder, JsonFilePrefsBacking.FileName);
        if (!File.Exists(path)) return new Dictionary<string, int>();
        Assert.True(JsonFilePrefsBacking.TryParse(File.ReadAllBytes(path), out var values, out string problem), $"kill {kill}: {path} does not parse: {problem}");
        return values;
    }

    /// <summary>Nothing was set aside as unreadable, no fault was logged, and every analytics line is one whole JSON object.</summary>
    static void AssertNoCorruptFile(string folder, int kill)
    {
        Assert.Empty(Directory.GetFiles(folder, "*.corrupt-*"));
        string faults = Path.Combine(folder, FileFaultLog.FileName);
        Assert.False(File.Exists(faults), $"kill {kill}: the game logged faults\n{(File.Exists(faults) ? File.ReadAllText(faults) : "")}");
        string analytics = Path.Combine(folder, JsonLinesAnalytics.FileName);
        if (!File.Exists(analytics)) return;
        foreach (var line in File.ReadAllLines(analytics))
        {
            try
            {
                using var _ = JsonDocument.Parse(line);
            }
            catch (JsonException e)
            {
                Assert.Fail($"kill {kill}: a torn analytics line '{line}': {e.Message}");
            }
        }
    }

    static bool DictionaryEquals(Dictionary<string, int> a, Dictionary<string, int> b) =>
        a.Count == b.Count && a.All(kv => b.TryGetValue(kv.Key, out int v) && v == kv.Value);
}
