using System.Globalization;
using Quillop.Tests.Platform;
using Quillop.Tests.Platform.Replay;

namespace Quillop.Tests.Stress;

/// <summary>The real program's recordings: left by a run killed outright, played back by the program, changing none of the player's files.</summary>
public class ReplayProgramTests
{
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    [Fact]
    public void A_run_killed_outright_leaves_a_recording_that_plays_to_its_last_flush_and_the_playback_changes_no_file()
    {
        using var home = new TempFolder();
        int flushes = 0;
        string flushed;
        int flushedFrames;
        using (var game = GameProgram.Start(home.Path, line => line.StartsWith("replay ", StringComparison.Ordinal) && ++flushes == 3,
            "--headless", "--exercise", "7", "--progress"))
        {
            Assert.True(game.WaitUntilFrozen(Limit), $"no third flush of a run came\n{game.Errors}");
            game.KillHard();
            var parts = game.Output.Last(l => l.StartsWith("replay ", StringComparison.Ordinal)).Split(' ', 3);
            (flushedFrames, flushed) = (int.Parse(parts[1], CultureInfo.InvariantCulture), parts[2]);
        }
        string data = Path.Combine(home.Path, "quillop");
        var before = PlayersFiles(data);

        using var replay = GameProgram.Start(home.Path, "--headless", "--replay", flushed);
        Assert.Equal(0, replay.WaitForExit(Limit));

        var same = replay.Output.Single(l => l.StartsWith("replay: the same run, ", StringComparison.Ordinal));
        int played = int.Parse(same.Split(' ')[4], CultureInfo.InvariantCulture);
        // The file may have been written again between the line and the kill (a later flush, or the run's end): never
        // less than the line said.
        Assert.True(played >= flushedFrames, $"{played} frames played, {flushedFrames} flushed");
        Assert.Equal(before, PlayersFiles(data));
    }

    [Theory]
    [InlineData("another build's", "recorded by Quillop")]
    [InlineData("cut short", "is damaged")]
    public void The_program_refuses_a_recording_it_cannot_replay_exactly_and_says_why(string kind, string said)
    {
        using var home = new TempFolder();
        string file = Path.Combine(home.Path, "run.qreplay");
        var recording = RecordingFileTests.Sample(kind == "another build's" ? "0.0.0-elsewhere" : "any");
        File.WriteAllBytes(file, kind == "cut short" ? recording[..^7] : recording);

        using var replay = GameProgram.Start(home.Path, "--headless", "--replay", file);
        Assert.Equal(2, replay.WaitForExit(Limit));
        Assert.Contains(said, replay.Errors);
    }

    /// <summary>Every file in the data folder but the recordings, with its bytes.</summary>
    static Dictionary<string, string> PlayersFiles(string folder) =>
        Directory.GetFiles(folder).ToDictionary(f => Path.GetFileName(f), f => Convert.ToBase64String(File.ReadAllBytes(f)));
}
