/*
 * Runs the game scene with a component that throws from a frame callback, a click listener and a
 * routine, and checks what the host does with each exception. Plant wires all three up and TapPlay
 * sets off the click. Passing a fault log to GameFixture makes the host contain faults and report
 * them; without one it is strict and rethrows. The scene's singletons are static, hence the shared
 * "Game" collection.
 */
using System.Collections;
using Quillop.Platform;
using Quillop.Tests.Platform;

namespace Quillop.Tests.Game;

/// <summary>Faults planted in the real game scene: a behaviour that throws every frame, a listener that throws once, a routine that throws.</summary>
[Collection("Game")]
public class FaultInjectionTests
{
    sealed class Planted() : Exception("planted");

    sealed class Saboteur : Behaviour
    {
        /// <summary>
        /// Raised before the throw, so it counts calls even though none of them completes.
        /// </summary>
        public int Frames;
        bool clicked;

        protected internal override void OnFrame()
        {
            Frames++;
            throw new Planted();
        }

        public void ThrowOnce()
        {
            if (clicked) return;
            // Set before throwing, or every later click would throw as well.
            clicked = true;
            throw new Planted();
        }

        public IEnumerator Breaks()
        {
            // The wait puts the throw in a later frame, when the engine resumes the routine, and
            // not inside StartRoutine.
            yield return Wait.Seconds(0.5f);
            throw new Planted();
        }
    }

    static Saboteur Plant(GameFixture game)
    {
        var saboteur = game.Engine.Create("Saboteur").AddComponent<Saboteur>();
        PlayButton(game).OnClick.AddListener(saboteur.ThrowOnce);
        // The first OnFrame throws in this step, which therefore needs a host that contains
        // faults. It also puts OnFrame first in the expected error lines.
        game.Step();
        saboteur.StartRoutine(saboteur.Breaks());
        return saboteur;
    }

    static Button PlayButton(GameFixture game)
    {
        Button? play = null;
        // The first match in walk order is kept; with no such button the result is null and the
        // callers fail on it.
        foreach (var root in game.Engine.Roots) root.Walk(o => play ??= o.Name == "Play Button" ? o.GetComponent<Button>() : null);
        return play!;
    }

    static void TapPlay(GameFixture game)
    {
        game.Engine.UiSystem.Refresh();
        var at = PlayButton(game).TargetImage!.ScreenRect.center;
        // Press and release get a frame each, so the game sees the button go down and then up at
        // one point.
        game.Host.SetPointer(true, at);
        game.Step();
        game.Host.SetPointer(false, at);
        game.Step();
    }

    [Fact]
    public void TheGamePlaysOnSayingEachSiteOnceWithItsStackInTheLog()
    {
        using var dir = new TempFolder();
        var errors = new StringWriter();
        var log = new FileFaultLog(dir.Path, errors);
        using var game = new GameFixture(stored: new() { ["iAgree"] = 1 }, faults: log);
        game.Network.Reachability = NetworkReachability.NotReachable;
        game.Step(10);
        var saboteur = Plant(game);

        TapPlay(game);
        float z = game.Runner.Transform.Position.z;
        game.StepSeconds(3);

        Assert.True(game.Game.isPlayable, "play started although a listener of the play button threw");
        Assert.True(game.Runner.Transform.Position.z > z + 1, "the runner runs");
        // OnFrame threw in each frame yet has one line. The order is that of the first throws:
        // Plant's step, the tap, then the routine half a second on.
        Assert.Equal([
            $"quillop: error in Saboteur.OnFrame: planted (details in {log.FilePath})",
            $"quillop: error in Saboteur.ThrowOnce: planted (details in {log.FilePath})",
            $"quillop: error in Saboteur.Breaks: planted (details in {log.FilePath})",
        ], errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        string text = File.ReadAllText(log.FilePath);
        // The text after a site's heading must hold a stack frame from Saboteur; a missing heading
        // fails on the index.
        foreach (var method in new[] { "OnFrame", "ThrowOnce", "Breaks" })
            Assert.Contains($"at Quillop.Tests.Game.FaultInjectionTests.Saboteur.", text.Split($"error in Saboteur.{method}:")[1]);
        Assert.True(saboteur.Frames > 180, "the throwing behaviour is still called every frame");
    }

    [Fact]
    public void AStrictHostRethrowsThePlantedFault()
    {
        using var game = new GameFixture();
        game.Step(10);
        game.Engine.Create("Saboteur").AddComponent<Saboteur>();
        // Assert.Throws wants the exact type, so the fault must arrive unwrapped.
        Assert.Throws<Planted>(() => game.Step());
    }
}
