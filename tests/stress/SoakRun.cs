using Quillop.Bot;
using Quillop.Platform;

namespace Quillop.Tests.Stress;

/// <summary>
/// The autopilot on one road of the real game scene: level after level through the next button, or the finished
/// level again through the finish panel's restart, which reloads the scene. A failed checkpoint is bought back with the
/// save-me video when the game offers it, as a player would; otherwise the level is played again from the game-over
/// panel's restart.
/// </summary>
sealed class SoakRun : IDisposable
{
    const double LevelLimitSeconds = 240, WaitLimitSeconds = 30;

    readonly BotRun run;

    public SoakRun(int seed) => run = new BotRun(1, seed);

    /// <summary>The trees this run destroyed, watched until they are collected.</summary>
    public LeftBehind Left { get; } = new();

    public Engine Engine => run.Host.Engine;
    public GameController Game => run.Game;
    public AdsSdk Ads => Engine.AdsSdk;
    /// <summary>Checkpoints failed and bought back with the save-me video.</summary>
    public int Revivals { get; private set; }
    /// <summary>Levels failed with no save-me on offer, played again from the game-over panel.</summary>
    public int Replays { get; private set; }

    /// <summary>Plays the running level until its finish panel is up.</summary>
    public void PlayToFinish() => PlayUntil(() => run.Completed, "the finish panel");

    /// <summary>
    /// Plays until the runner has crossed the marker at the start of the level on the road, which destroys the level
    /// before it, and that level is gone: the moment only the level being run is alive.
    /// </summary>
    public void PlayUntilTakenOver() => PlayUntil(() => Crossed(Game.currentLevel!), "the start of the level");

    static bool Crossed(SceneObject level)
    {
        for (int i = 0; i < level.Children.Count; i++)
            if (level.Children[i].Name == SceneNames.DestroyLastLevel) return !level.Children[i].ActiveSelf;
        throw new InvalidOperationException($"level '{level.Name}' has no {SceneNames.DestroyLastLevel} marker");
    }

    void PlayUntil(Func<bool> done, string what)
    {
        int frames = (int)(LevelLimitSeconds / BotRun.StepTime);
        for (int i = 0; i < frames; i++)
        {
            if (done())
            {
                run.Release();
                return;
            }
            if (run.Failed)
            {
                if (Game.gameOverP1.ActiveSelf) Revive();
                else ReplayAfterFailure();
            }
            run.Step();
        }
        throw new InvalidOperationException($"no {what} within {LevelLimitSeconds} s at level {Game.currentLevelNo}");
    }

    /// <summary>From the finish panel: waits out the countdown and presses next; the runner goes on to the level built ahead.</summary>
    public void Next()
    {
        StepUntil(() => Game.nextbutton.ActiveSelf, "the next button");
        Game.adswithnext();
        StepUntil(() => !Game.levelFinishPanel.ActiveSelf, "the next level");
    }

    /// <summary>From the finish panel: the restart button, which reloads the scene on the finished level and starts it.</summary>
    public void Restart()
    {
        Reload(() => Game.btnRestart1("levelfinish"));
    }

    /// <summary>The level the run opened on, which the bot's run keeps for its own reports.</summary>
    public SceneObject OpeningLevel => run.FirstLevel;

    /// <summary>Drops the headless host's record of sounds played.</summary>
    /// <remarks>
    /// That record is for tests that read what was played; it holds every source, so a soak that kept it would hold
    /// every level it played. The desktop host has no such record.
    /// </remarks>
    public void DropSoundRecord() => Engine.AudioSystem.Recorder!.Clear();

    /// <summary>Presses a control that reloads the scene and waits until the new one plays; the old scene's trees are watched.</summary>
    /// <remarks>The scene the run opened on stays reachable from its opening level, which the bot's run keeps; it is not watched.</remarks>
    void Reload(Action press)
    {
        var old = new List<SceneObject>();
        if (Engine.SceneLoads > 1)
            foreach (var root in Engine.Roots)
                if (!root.KeepOnLoad) old.Add(root);
        int loads = Engine.SceneLoads;
        press();
        StepUntil(() => Engine.SceneLoads != loads && Game.isPlayable, "the reloaded scene");
        // A pool's idle copies belong to no scene and outlive the reload.
        foreach (var root in old)
            if (!SoakFigures.IsIdleCopy(root)) Left.Watch(root, $"'{root.Name}' of the scene before reload {Engine.SceneLoads}");
    }

    void Revive()
    {
        Revivals++;
        Game.SaveMeButton();
        StepUntil(() => !Game.isGameOver, "the save-me video's reward");
    }

    void ReplayAfterFailure()
    {
        Replays++;
        Reload(() => Game.btnRestart1(""));
    }

    /// <summary>Steps until the condition holds, closing any advert once it may be closed.</summary>
    void StepUntil(Func<bool> done, string what)
    {
        int frames = (int)(WaitLimitSeconds / BotRun.StepTime);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return;
            if (Ads.Overlay.IsOpen && (Ads.Overlay.RewardEarned || !Ads.Overlay.IsRewarded)) Ads.PressClose();
            run.Step();
        }
        throw new InvalidOperationException($"waited {WaitLimitSeconds} s for {what} at level {Game.currentLevelNo}");
    }

    public void Dispose() => run.Dispose();
}
