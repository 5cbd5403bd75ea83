/*
 * Checks the animator's states, tweens, triggers, end transitions, loops and timed switches, and
 * the easing curves beneath them. Each test describes its states in the AddComponent callback,
 * then steps a headless host and reads the animated object. Triggers take effect during a step,
 * whereas Play sets the opening pose at once. Expected values are sampled away from exact moments,
 * or given a tolerance, because time advances in whole frames.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class AnimatorTests
{
    /// <summary>A runner that grows on "Scale" and shrinks back on "Reset", as the size pickup does.</summary>
    static Animator Runner(SceneObject body, List<string>? ends = null) =>
        body.AddComponent<Animator>(a =>
        {
            a.DefaultState = "Idle";
            a.State("Idle");
            a.State("Grow").Scale(body, new Vec3(0.4f, 0.4f, 0.4f), new Vec3(0.7f, 0.7f, 0.7f), 0.5f, ease: Ease.Linear)
                .OnEnd(() => ends?.Add("Grow"));
            // A null start means the tween begins from the scale the body has when the state is
            // entered, so shrinking can set in partway through growing.
            a.State("Shrink").Scale(body, null, new Vec3(0.4f, 0.4f, 0.4f), 0.5f, ease: Ease.Linear);
            a.AddTransition("Idle", "Scale", "Grow");
            a.AddTransition("Grow", "Reset", "Shrink");
        });

    [Fact]
    public void ATriggerMovesToItsStateWhichTweensToItsEnd()
    {
        using var host = new HeadlessHost();
        var body = host.Engine.Create("runner");
        var ends = new List<string>();
        var animator = Runner(body, ends);
        host.Step();
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetTrigger("Scale");
        host.Step();
        Assert.Equal("Grow", animator.CurrentStateName);
        // Taking the transition uses the trigger up; otherwise it would fire again on a later
        // return to Idle.
        Assert.False(animator.IsTriggerSet("Scale"));

        host.StepSeconds(0.25);
        // Halfway through the 0.5 seconds the linear tween is at 0.4 + 0.3 × 0.5 = 0.55; the 0.01
        // either way allows for a frame.
        Assert.InRange(body.Transform.LocalScale.x, 0.54f, 0.56f);
        host.StepSeconds(0.5);
        Assert.Equal(new Vec3(0.7f, 0.7f, 0.7f), body.Transform.LocalScale);
        Assert.Equal(new[] { "Grow" }, ends);
        // Grow has no end transition, so the animator stays in it with nothing left to play.
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void ATriggerWithNoTransitionFromTheCurrentStateWaitsUntilOneAppliesOrItIsReset()
    {
        using var host = new HeadlessHost();
        var body = host.Engine.Create("runner");
        var animator = Runner(body);
        host.Step();

        // Only Grow has a transition on "Reset", so in Idle the trigger stays set.
        animator.SetTrigger("Reset");
        host.Step(5);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.True(animator.IsTriggerSet("Reset"));

        animator.SetTrigger("Scale");
        host.Step();
        Assert.Equal("Grow", animator.CurrentStateName);
        // The waiting "Reset" is taken one step after Grow is entered, so a step makes at most one
        // transition here.
        host.Step();
        Assert.Equal("Shrink", animator.CurrentStateName);

        animator.Play("Idle");
        animator.SetTrigger("Reset");
        // With the trigger withdrawn, a full second in Grow leads nowhere; had it still been
        // waiting, the state would have become Shrink.
        animator.ResetTrigger("Reset");
        animator.SetTrigger("Scale");
        host.StepSeconds(1);
        Assert.Equal("Grow", animator.CurrentStateName);
    }

    [Fact]
    public void ADisabledAnimatorHoldsStillAndEnablingItPlaysTheDefaultStateFromTheStart()
    {
        using var host = new HeadlessHost();
        var gate = host.Engine.Create("gate");
        gate.Transform.LocalPosition = new Vec3(0, 1, 0);
        var opened = 0;
        var animator = gate.AddComponent<Animator>(a =>
        {
            a.DefaultState = "Open";
            a.State("Open").Move(gate, null, new Vec3(0, -1, 0), 0.8f, ease: Ease.InQuad).OnEnd(() => opened++);
        });
        // Disabled before the first step, so the default state has not moved the gate yet.
        animator.Enabled = false;

        host.StepSeconds(2);
        Assert.Equal(new Vec3(0, 1, 0), gate.Transform.LocalPosition);
        Assert.Equal(0, opened);

        animator.Enabled = true;
        host.StepSeconds(0.4);
        float y = gate.Transform.LocalPosition.y;
        // Half of the 0.8 seconds under InQuad covers 0.5² = 0.25 of the 2 units of travel, so y
        // is about 1 - 0.5 = 0.5.
        Assert.InRange(y, 0.4f, 0.6f);
        animator.Enabled = false;
        host.StepSeconds(1);
        Assert.Equal(y, gate.Transform.LocalPosition.y);

        animator.Enabled = true;
        host.StepSeconds(1);
        Assert.Equal(new Vec3(0, -1, 0), gate.Transform.LocalPosition);
        // The interrupted first pass never reached its end, so only the full pass after
        // re-enabling is counted.
        Assert.Equal(1, opened);
    }

    [Fact]
    public void PlayingANamedStateMovesAUiPanelAndItsEndMayLeadOn()
    {
        using var ui = new UiFixture();
        var panel = ui.Rect("settings", null, new Vec2(0, 1), new Vec2(300, 500), new Vec2(-300, 0), pivot: new Vec2(0, 1));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var caption = ui.Image("caption", panel.SceneObject, new Vec2(0.5f, 0.5f), new Vec2(100, 40));
        var animator = panel.SceneObject.AddComponent<Animator>(a =>
        {
            // The tracks share one clock: the fade ends at 0.2 seconds, while the caption's scale
            // starts at 0.1 and ends at 0.3 together with the move.
            a.State("SettingBtn")
                .Move(panel.SceneObject, new Vec3(-300, 0, 0), Vec3.zero, 0.3f)
                .Fade(group, 0, 1, 0.2f)
                .Scale(caption.SceneObject, Vec3.zero, Vec3.one, 0.2f, start: 0.1f, ease: Ease.OutBack);
            a.State("Settled").Color(caption, null, Rgba.yellow, 0.1f);
            // Followed when SettingBtn has played out, with no trigger needed.
            a.AddEndTransition("SettingBtn", "Settled");
        });
        ui.Host.Step();

        animator.Play("SettingBtn");
        // No step has run since Play, so the starting values of the tracks are applied inside the
        // call. Without that, the panel could be drawn for a frame in its old place.
        Assert.Equal(new Vec2(-300, 0), panel.AnchoredPosition);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(Vec2.zero, caption.RectTransform.Scale);

        // At 0.2 seconds the caption is halfway through its tween, where OutBack is already above
        // 1.
        ui.Host.StepSeconds(0.2);
        Assert.True(caption.RectTransform.Scale.x > 1f, "the back easing overshoots before it settles");
        ui.Host.StepSeconds(0.15);
        Assert.Equal(Vec2.zero, panel.AnchoredPosition);
        Assert.Equal(Vec2.one, caption.RectTransform.Scale);
        Assert.Equal("Settled", animator.CurrentStateName);
        ui.Host.StepSeconds(0.2);
        Assert.Equal(Rgba.yellow, caption.Color);
    }

    [Fact]
    public void ALoopingStateStartsOverAndReportsEachRound()
    {
        using var host = new HeadlessHost { FrameTime = 0.05 };
        var wing = host.Engine.Create("wing");
        int rounds = 0;
        var animator = wing.AddComponent<Animator>(a =>
        {
            a.DefaultState = "Flap";
            a.State("Flap").Looping().Rotate(wing, Vec3.zero, new Vec3(0, 0, 40), 0.25f, ease: Ease.Linear).OnEnd(() => rounds++);
        });

        // Rounds end at 0.25, 0.5, 0.75 and 1.0 seconds and the next at 1.25, so 1.1 seconds gives
        // four, clear of either boundary.
        host.StepSeconds(1.1);
        Assert.Equal(4, rounds);
        Assert.True(animator.IsPlaying);
    }

    [Fact]
    public void StatesCanSwitchObjectsOnAndOffAtAMoment()
    {
        using var host = new HeadlessHost { FrameTime = 0.1 };
        var root = host.Engine.Create("checkpoint");
        var bars = host.Engine.Create("bars", root);
        var trigger = host.Engine.Create("goAhead", root);
        trigger.SetActive(false);
        root.AddComponent<Animator>(a =>
        {
            a.DefaultState = "Open";
            a.State("Open").SetActive(bars, false, at: 0.5f).SetActive(trigger, true, at: 0.8f);
        });

        // Each group of three steps adds 0.3 seconds. The checks fall near 0.3, 0.6 and 0.9, on
        // either side of the switches at 0.5 and 0.8.
        host.Step(3);
        Assert.True(bars.ActiveSelf);
        host.Step(3);
        Assert.False(bars.ActiveSelf);
        Assert.False(trigger.ActiveSelf);
        host.Step(3);
        Assert.True(trigger.ActiveSelf);
    }

    /// <summary>A trigger switched on by an opening hides itself when met; the rest of the opening must not bring it back.</summary>
    [Fact]
    public void AnObjectSwitchedAtAMomentStaysAsSomethingElseLeavesItLaterInTheState()
    {
        using var host = new HeadlessHost { FrameTime = 0.1 };
        var root = host.Engine.Create("checkpoint");
        var trigger = host.Engine.Create("goAhead", root);
        trigger.SetActive(false);
        var opening = root.AddComponent<Animator>(a =>
        {
            a.DefaultState = "Open";
            // The two-second move only keeps the state playing long after the switch at 0.2 has
            // happened.
            a.State("Open").SetActive(trigger, true, at: 0.2f).Move(root, Vec3.zero, Vec3.forward, 2f);
        });

        host.Step(3);
        Assert.True(trigger.ActiveSelf);
        trigger.SetActive(false);
        // The switch acts once, when its moment passes; applying it on each later frame would turn
        // the trigger back on here.
        host.Step(10);
        Assert.True(opening.IsPlaying);
        Assert.False(trigger.ActiveSelf);

        // Playing the state that is already current starts it over, and its switch is due again.
        opening.Play("Open");
        host.Step(3);
        Assert.True(trigger.ActiveSelf);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.OutBounce)]
    public void EveryEasingStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f), 4);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 4);
        // Progress beyond 1 is clamped, so a frame that overshoots a tween's end still lands on
        // the final value.
        Assert.Equal(1f, Easing.Apply(ease, 5f), 4);
    }
}
