using System.Text.Json;
using Quillop.Platform;

namespace Quillop.Tests.Stress;

/// <summary>
/// The real program, killed outright at many moments of play, never loses a flushed value nor leaves a file that
/// does not load. The moments come from the program's own progress report (a frame reached, a save written), never
/// from the clock, so a slow machine lands its kills where a fast one does. Each kill first freezes the process so the
/// test reads exactly what was on disk at the kill.
/// </summary>
public class CrashSafetyTests
{
    const int Kills = 50;
    /// <summary>Two data folders are killed over side by side: half the wall time, and the kill moments still cover start-up and play.</summary>
    const int Chains = 2;
    /// <summary>Only a program that hangs or never gets there takes this long to reach its moment.</summary>
    static readonly TimeSpan MomentLimit = TimeSpan.FromMinutes(2);

    [Fact]
    public void KillingTheProgramAtManyMomentsKeepsEveryFlushedValueAndTheGameStarts()
    {
        Parallel.For(0, Chains, new ParallelOptions { MaxDegreeOfParallelism = Chains }, chain => KillRepeatedly(chain, Kills / Chains));
    }

    /// <summary>
    /// Where a kill lands: as soon as the process exists (in start-up), after the n-th save it reports (as the next
    /// may be under way), or after a given frame of play.
    /// </summary>
    sealed record KillMoment(string Name, Func<string, bool>? After)
    {
        public static KillMoment Draw(Random random)
        {
            int kind = random.Next(10);
            if (kind == 0) return new KillMoment("start-up", null);
            if (kind <= 4)
            {
                int nth = random.Next(1, 6), seen = 0;
                return new KillMoment($"save {nth}", line => line.StartsWith("saved ", StringComparison.Ordinal) && ++seen == nth);
            }
            string frame = $"frame {random.Next(1, 2400)}";
            return new KillMoment(frame, line => line == frame);
        }
    }

    static void KillRepeatedly(int chain, int kills)
    {
        string dataHome = Directory.CreateTempSubdirectory("quillop-crash-").FullName;
        string folder = Path.Combine(dataHome, DataFolder.AppFolderName);
        var moments = new Random(15 + chain);
        var before = new Dictionary<string, int>();
        int changedRuns = 0, killsAfterASave = 0, killsAtASave = 0;
        try
        {
            for (int kill = chain * kills; kill < (chain + 1) * kills; kill++)
            {
                var moment = KillMoment.Draw(moments);
                string at = $"kill {kill} at {moment.Name}";
                Dictionary<string, int> onDisk;
                int saves;
                using (var program = GameProgram.Start(dataHome, moment.After, "--headless", "--exercise", kill.ToString(), "--progress"))
                {
                    if (moment.After is null) program.Freeze();
                    else Assert.True(program.WaitUntilFrozen(MomentLimit), $"{at}: the program {(program.HasExited ? "ended by itself" : "never got there")}\n{program.Errors}");
                    onDisk = ReadStore(folder, kill);
                    program.KillHard();
                    Assert.True(program.Errors.Length == 0, $"{at}: the program complained\n{program.Errors}");
                    saves = program.Output.Count(line => line.StartsWith("saved ", StringComparison.Ordinal));
                }

                Assert.Equal(onDisk, ReadStore(folder, kill));
                var errors = new StringWriter();
                Assert.Equal(onDisk, new JsonFilePrefsBacking(folder, errors).Load());
                Assert.Equal("", errors.ToString());
                foreach (var key in before.Keys)
                    Assert.True(onDisk.ContainsKey(key), $"{at}: \"{key}\", flushed before an earlier kill, is gone");
                if (saves > 0)
                {
                    Assert.True(onDisk.ContainsKey("isFirstTime"), $"{at}: {saves} saves reported, yet the store on disk lacks what the first one wrote");
                    killsAfterASave++;
                }
                if (moment.Name.StartsWith("save", StringComparison.Ordinal)) killsAtASave++;
                if (!DictionaryEquals(before, onDisk)) changedRuns++;
                AssertNoCorruptFile(folder, kill);
                before = onDisk;
            }

            using var last = GameProgram.Start(dataHome, "--headless", "--frames", "120");
            Assert.Equal(0, last.WaitForExit(TimeSpan.FromSeconds(60)));
            Assert.Equal("", last.Errors);
            var after = ReadStore(folder, -1);
            foreach (var (key, value) in before) Assert.Equal(value, after[key]);
            Assert.True(killsAfterASave >= killsAtASave && killsAtASave > 0, $"{killsAfterASave} kills after a reported save, {killsAtASave} chosen at one");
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
