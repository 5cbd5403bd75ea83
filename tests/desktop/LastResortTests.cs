/*
 * Checks what happens when an exception escapes the game: LastResort.Run catches it, writes a
 * crash report into the data folder and returns an exit code, and the next start tells the player
 * once. One test does this in process, one with the real program, and one also records the run's
 * input. That last one replays the recording and expects the same fault in the same frame. In
 * each, Watch or the program itself supplies the seed, frame and scene that the report quotes.
 */
using Quillop.Desktop;
using Quillop.Platform;
using Quillop.Tests.Platform;
using Quillop.Tests.Stress;

namespace Quillop.Tests.Desktop;

public class LastResortTests
{
    sealed class HostBroke() : Exception("the renderer lost its context");

    [Fact]
    public void AnEscapingExceptionFlushesTheStoreWritesAReportAndIsToldOnceAtTheNextStart()
    {
        using var dir = new TempFolder();
        var errors = new StringWriter();
        int exit;
        using (var services = DesktopServices.Create(dir.Path, errors))
        using (var host = new HeadlessHost(services.Services, seed: 4242))
        {
            // Must come before Run: the seed and frame number in the report are those of the
            // watched engine.
            LastResort.Watch(host.Engine, 4242);
            host.Step(7);
            exit = LastResort.Run(dir.Path, () =>
            {
                // Nothing here asks for a save before the throw, yet 31 must be on disk when a
                // fresh store reads the folder below.
                host.Engine.Prefs.SetInt("Coins", 31);
                throw new HostBroke();
            }, errors);
        }

        Assert.Equal(LastResort.ExitCode, exit);
        Assert.Equal(31, new PrefsStore(new JsonFilePrefsBacking(dir.Path)).GetInt("Coins"));
        string report = Assert.Single(Directory.GetFiles(dir.Path, "crash-*.txt"));
        Assert.Matches(@"crash-\d{8}T\d{6}Z\.txt$", report);
        string text = File.ReadAllText(report);
        Assert.Contains("seed: 4242", text);
        Assert.Contains("frame: 7", text);
        Assert.Contains("version: ", text);
        // The report must carry the stack trace: the lambda that throws belongs to this class, so
        // its frame starts with the class's full name.
        Assert.Contains($"at {typeof(LastResortTests).FullName}", text);
        Assert.Equal($"quillop: the program ended in an error (the renderer lost its context); the report is in {report}",
            errors.ToString().Trim());

        // The first start after the crash shows the report's path and uses the notice up; it is
        // disposed before the second start, which must find none.
        using (var next = DesktopServices.Create(dir.Path, errors)) Assert.Contains(report, next.Application.Notice);
        using var later = DesktopServices.Create(dir.Path, errors);
        Assert.Null(later.Application.Notice);
    }

    [WindowFact]
    public void TheRealProgramEndingInAnErrorReportsItAndTheNextStartTellsOfIt()
    {
        using var dir = new TempFolder();
        string folder = Path.Combine(dir.Path, DataFolder.AppFolderName);
        string shots = dir.File("shots");
        Directory.CreateDirectory(shots);
        using (var program = GameProgram.Start(dir.Path, "--frames", "120", "--screenshot", Path.Combine(shots, "last.png")))
        {
            // The screenshot's folder passed the check at the start; once the program holds its data folder, a file
            // takes the folder's place, and saving the last frame fails where nothing in the game can catch it.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(folder, InstanceLock.FileName)) || program.HasExited,
                TimeSpan.FromSeconds(60)), "the program never took its folder");
            // Delete works only on an empty folder, so this has to happen before the program saves
            // its picture at frame 120.
            Directory.Delete(shots);
            File.WriteAllText(shots, "in the way");
            Assert.Equal(LastResort.ExitCode, program.WaitForExit(TimeSpan.FromSeconds(120)));
            string report = Assert.Single(Directory.GetFiles(folder, "crash-*.txt"));
            Assert.Contains($"the report is in {report}", program.Errors);
            string text = File.ReadAllText(report);
            Assert.Contains($"scene: {SceneCatalog.StartScene}", text);
            Assert.Contains("frame: 120", text);
            Assert.Contains("at Quillop.Desktop.Screenshot.Save", text);
        }
        // This marker file stands for a report nobody has been told of; the start below must
        // remove it.
        Assert.True(File.Exists(Path.Combine(folder, CrashReports.UnseenFileName)));

        using var next = GameProgram.Start(dir.Path, "--headless", "--frames", "30");
        Assert.Equal(0, next.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.False(File.Exists(Path.Combine(folder, CrashReports.UnseenFileName)), "the next start did not take the report up");
    }

    sealed class Tripped(string message) : Exception(message);

    /// <summary>Fails the frame in which the pointer goes down: only the recorded input says which that is.</summary>
    sealed class TripOnPress : Behaviour
    {
        protected internal override void OnStart() => Engine.Runs.Started(2);

        protected internal override void OnFrame()
        {
            if (Input.PointerPressedThisFrame) throw new Tripped($"pressed at ({Input.PointerPosition.x}, {Input.PointerPosition.y})");
        }
    }

    /// <summary>
    /// Shared by the recording host and the player, so both build the same scene and the recorded
    /// input meets the same trap.
    /// </summary>
    static void RegisterTrap(Engine engine) => engine.RegisterScene("Trap", e => e.Create("Trap").AddComponent<TripOnPress>());

    [Fact]
    public void The_crash_report_names_the_run_s_recording_and_replaying_it_fails_in_the_same_frame()
    {
        using var dir = new TempFolder();
        var errors = new StringWriter();
        int crashedIn = -1;
        using (var host = new HeadlessHost(seed: 77))
        {
            RegisterTrap(host.Engine);
            var recorder = new ReplayRecorder(host.Engine, new ReplayFolder(dir.Path), "test", 77, "Trap");
            host.Engine.StartScene("Trap");
            // Passing the recorder as well is what lets the report name the recording file.
            LastResort.Watch(host.Engine, 77, recorder);
            LastResort.Run(dir.Path, () =>
            {
                // The loop has no end of its own: the exception from Step leaves it and is caught
                // by Run.
                for (int i = 0; ; i++)
                {
                    // The pointer moves each frame but is down only at i = 41, at (41, 82), the
                    // position the replayed fault must repeat.
                    host.SetPointer(i == 41, new Vec2(i, 2 * i));
                    // Noted before Step, since the failing Step never returns; the last value kept
                    // is the frame that crashed.
                    crashedIn = host.Frames;
                    host.Step();
                }
            }, errors);
        }

        string text = File.ReadAllText(Assert.Single(Directory.GetFiles(dir.Path, "crash-*.txt")));
        string recording = Assert.Single(Directory.GetFiles(Path.Combine(dir.Path, ReplayFolder.FolderName), "run-*"));
        Assert.Contains($"replay: {recording} ", text);

        using var player = new ReplayPlayer(Recording.Read(recording, "test"), RegisterTrap);
        player.Start();
        player.PlayToEnd();
        Assert.Equal(41, crashedIn);
        // The player gets no pointer calls from this test, so matching the frame and the
        // coordinates shows that both came out of the recording.
        Assert.Equal(crashedIn, player.FaultFrame);
        Assert.Equal($"{typeof(Tripped).FullName}: pressed at (41, 82)", player.Fault);
        Assert.True(player.Recording.Run.SameRun(player.Result), player.Result.Describe());
    }
}
