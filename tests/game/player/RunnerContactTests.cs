/*
 * Checks what the runner does on touching keys, pickups, checkpoints, zones and the level end.
 * Most tests put a trigger or piece on a plain road, start play and step the runner past it, then
 * read the runner's public state, saved preferences and recorded sounds. The wing offer tests call
 * ContinueLevel directly instead of running through checkpoints. State such as held keys is
 * written to the runner before the contact it should influence.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class RunnerContactTests
{
    /// <summary>
    /// The box is 5 wide and centred on the road, so a runner going straight ahead cannot miss it.
    /// It reaches only 0.25 before and behind z.
    /// </summary>
    static SceneObject Across(RunnerFixture f, string name, string tag, float z) =>
        f.Trigger(name, tag, new Vec3(0, 1, z), new Vec3(5, 2, 0.5f));

    /// <summary>
    /// Fails the test if the runner has not passed z within 10 s, so a runner that stopped early is
    /// not mistaken for one that ignored a contact.
    /// </summary>
    static void RunPast(RunnerFixture f, float z) => Assert.True(f.StepUntil(() => f.RunnerPosition.z > z, 10));

    /// <summary>
    /// The count is replaced, not added to: holding 2 and touching "Key" gives 1. The two icons
    /// already lit stay lit in that case.
    /// </summary>
    [Theory]
    [InlineData(0, "Key", 1)]
    [InlineData(0, "Key2", 2)]
    [InlineData(2, "Key", 1)]
    [InlineData(1, "Key3", 3)]
    public void AKeySetsTheCountToItsNumber(int held, string tag, int expected)
    {
        using var f = new RunnerFixture(RunnerFixture.Level(40));
        f.Runner.keycount = held;
        Across(f, "Key", tag, 4);
        f.Play();
        RunPast(f, 4.5f);

        Assert.Equal(expected, f.Runner.keycount);
        Assert.Equal(expected, f.Engine.Prefs.GetInt("pluskey"));
        Assert.Equal(expected.ToString(), f.Runner.keycttext.Value);
        Assert.True(f.Runner.keyanim[expected - 1].ActiveSelf);
        Assert.NotEmpty(f.Sounds("keycollected"));
        // The indicator lights up to the count and leaves icons beyond it as they were.
        for (int i = 0; i < 3; i++) Assert.Equal(i < Math.Max(expected, held), f.Runner.keyimg[i].ActiveSelf);
        // The key animation is expected to be showing right after contact and to have hidden
        // itself within 1.1 s.
        f.StepSeconds(1.1f);
        Assert.All(f.Runner.keyanim, a => Assert.False(a.ActiveSelf));
    }

    [Fact]
    public void AfterGameOverEveryContactIsIgnored()
    {
        using var f = new RunnerFixture(RunnerFixture.Level(40, level =>
        {
            Pickups.ScaleUp(level, 4, 0);
            Checkpoint.Build(level, 12, 1, 10);
        }));
        Across(f, "Key", "Key2", 3);
        Across(f, SceneNames.InCave, SceneObject.Untagged, 8);
        f.Play();
        // Only the flag is set, so the runner keeps moving and really passes all four contacts,
        // the last being the checkpoint at 12.
        f.Game.isGameOver = true;
        RunPast(f, 16);

        Assert.Equal(0, f.Runner.keycount);
        Assert.Equal(4.3f, f.Runner.forwardSpeed);
        Assert.True(f.Runner.isfrontMove);
        Assert.Equal(RunnerRig.NormalScale, f.Runner.Transform.LocalScale.x);
        Assert.False(f.Engine.FindBehaviour<BallCounter>()!.isCounterStart);
        Assert.Empty(f.Sounds("PowerUp"));
    }

    [Fact]
    public void WingsAndGrowthLastUntilTheNextCheckpoint()
    {
        using var f = new RunnerFixture(RunnerFixture.Level(40, level =>
        {
            Pickups.Wing(level, 3, 0, 2);
            Pickups.ScaleUp(level, 7, 0);
            Checkpoint.Build(level, 14, 1, 10);
        }));
        // The tag sits on a child that carries the trigger, while the pickup that has to vanish is
        // its parent.
        var wingPickup = f.Engine.FindWithTag("Wing2")!.Parent!;
        f.Play();
        RunPast(f, 5.2f);
        Assert.False(wingPickup.ActiveSelf);
        Assert.True(f.Runner.wing2.ActiveSelf);
        Assert.False(f.Runner.wing1.ActiveSelf);

        RunPast(f, 9.5f);
        // One sound for the wing and one for the growth; the recorder keeps earlier plays, so the
        // count covers the whole run.
        Assert.Equal(2, f.Sounds("PowerUp").Count);
        Assert.True(f.Runner.sizeUpText.ActiveSelf);
        Assert.True(f.Runner.Transform.LocalScale.x > 0.45f);

        // The stop at the checkpoint is the signal. The wing must be gone at once, whereas the
        // scale and its text are given half a second to return.
        Assert.True(f.StepUntil(() => !f.Runner.isfrontMove, 5));
        Assert.False(f.Runner.wing2.ActiveSelf);
        f.StepSeconds(0.5f);
        Assert.Equal(RunnerRig.NormalScale, f.Runner.Transform.LocalScale.x, 4);
        Assert.False(f.Runner.sizeUpText.ActiveSelf);
    }

    [Fact]
    public void TheWingOfferShowsOnlyAfterTheFirstTwoCheckpointsForThreeSeconds()
    {
        using var f = new RunnerFixture(RunnerFixture.Level(40));
        f.Play();
        f.Runner.lastPoint = 1;
        var offer = f.Runner.adsbutton;
        for (int checkpoint = 1; checkpoint <= 3; checkpoint++)
        {
            // The steps bracket the three seconds: the offer must still be up after 2.9 s and gone
            // after 3.1 s. On the third pass it never appears, yet showbuttoncount still rises to
            // 3.
            f.Runner.ContinueLevel();
            Assert.Equal(checkpoint <= 2, offer.ActiveSelf);
            f.StepSeconds(2.9f);
            Assert.Equal(checkpoint <= 2, offer.ActiveSelf);
            f.StepSeconds(0.2f);
            Assert.False(offer.ActiveSelf);
        }
        Assert.Equal(3, f.Runner.showbuttoncount);
    }

    [Fact]
    public void TheWingOfferNeverShowsInsideAZoneThatSuppressesIt()
    {
        using var f = new RunnerFixture(RunnerFixture.Level(40));
        // The zone covers z 4 to 8, so the runner is inside it at 6 and clear of it at 10.
        f.Trigger("Zone", "wingappr", new Vec3(0, 1, 6), new Vec3(5, 2, 4));
        f.Play();
        RunPast(f, 6);
        Assert.True(f.Runner.isnotshowad);
        f.Runner.lastPoint = 1;
        f.Runner.ContinueLevel();
        Assert.False(f.Runner.adsbutton.ActiveSelf);

        RunPast(f, 10);
        Assert.False(f.Runner.isnotshowad);
        // This is the second ContinueLevel call, still within the first two for which the offer
        // may show.
        f.Runner.ContinueLevel();
        Assert.True(f.Runner.adsbutton.ActiveSelf);
    }

    /// <summary>
    /// The room opens only with three keys and an animal left to win. There are nine, indexed 0 to
    /// 8, so a selection of 9 lies past the last one.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false)]
    [InlineData(3, 4, true)]
    // Every animal won: no room to open, the level ends as without keys.
    [InlineData(3, 9, false)]
    public void AtTheLevelEndTheRunnerFreezesAndTheLevelFinishes(int keys, int playerSelect, bool roomOpens)
    {
        using var f = new RunnerFixture(RunnerFixture.Level(40));
        Across(f, SceneNames.LevelCompleted, SceneObject.Untagged, 6);
        f.Runner.keycount = keys;
        f.Runner.PlayerSelect = playerSelect;
        f.Play();
        Assert.True(f.StepUntil(() => !f.Runner.isfrontMove, 5));

        Assert.Equal(0, f.Runner.forwardSpeed);
        Assert.False(f.Runner.isSwapMove);
        Assert.True(f.Game.levelFinishPanel.ActiveSelf);
        Assert.Equal(2, DataBase.GetCurrentLevel());
        Assert.Equal(roomOpens, f.Runner.cestroom.ActiveSelf);
        if (!roomOpens) return;
        // The next selection is stored both on the runner and in the preferences, while the animal
        // shown is still the current one: for 4, index 4 is shown and 5 is saved.
        Assert.Equal(playerSelect + 1, f.Runner.showchestcount);
        Assert.Equal(playerSelect + 1, f.Engine.Prefs.GetInt("showchestct"));
        for (int i = 0; i < 9; i++) Assert.Equal(i == playerSelect, f.Runner.charactershow[i].ActiveSelf);
    }
}
