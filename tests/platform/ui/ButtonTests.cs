/*
 * Checks how buttons answer the pointer: clicks, listeners, state sprites and tints, groups that
 * lock them, and what stays referenced after they are destroyed. UiFixture supplies a host with a
 * canvas, and its Tap makes a whole press and release. Tests that must look at or change something
 * between the two call SetPointer and Step themselves, because the pointer's new state is acted on
 * in the following step. Most buttons are 200 by 100 in the middle of the screen, where the
 * pointer goes down.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class ButtonTests
{
    /// <summary>
    /// The middle of the 720 by 1280 screen, where every button in these tests is centred.
    /// </summary>
    static readonly Vec2 Centre = new(360, 640);

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void APressAndReleaseOnTheButtonClicksOnlyWhenInteractable(bool interactable, int clicks)
    {
        using var ui = new UiFixture();
        var button = ui.Button("play", null, new Vec2(0.5f, 0.5f), new Vec2(200, 100));
        button.Interactable = interactable;
        int clicked = 0;
        button.OnClick.AddListener(() => clicked++);

        ui.Tap(Centre);

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void ReleasingElsewhereOrAfterTheButtonWasLockedIsNoClick()
    {
        using var ui = new UiFixture();
        var button = ui.Button("restart", null, new Vec2(0.5f, 0.5f), new Vec2(200, 100));
        int clicked = 0;
        button.OnClick.AddListener(() => clicked++);

        // The press lands on the button but the release at (50, 50) is far outside it, and a click
        // needs both on the button.
        ui.Tap(Centre, releaseAt: new Vec2(50, 50));
        Assert.Equal(0, clicked);

        ui.Host.SetPointer(true, Centre);
        ui.Host.Step();
        // The lock comes after the step that took the press, so this covers a button that was
        // interactable when pressed but not when released.
        button.Interactable = false;
        ui.Host.SetPointer(false, Centre);
        ui.Host.Step();
        Assert.Equal(0, clicked);
    }

    [Fact]
    public void AnImageOverTheButtonTakesThePressAndAChildImagePassesItUp()
    {
        using var ui = new UiFixture();
        var button = ui.Button("shop", null, new Vec2(0.5f, 0.5f), new Vec2(200, 100));
        // The icon lies over the button's middle and is hit first there; being its child, it lets
        // the press go up to the button.
        ui.Image("icon", button.SceneObject, new Vec2(0.5f, 0.5f), new Vec2(50, 50));
        int clicked = 0;
        button.OnClick.AddListener(() => clicked++);

        ui.Tap(Centre);
        Assert.Equal(1, clicked);

        // The cover is a later sibling, drawn over the button and not under it in the tree, so the
        // press it takes has no way to the button.
        var cover = ui.Image("cover", null, new Vec2(0.5f, 0.5f), new Vec2(720, 1280));
        ui.Tap(Centre);
        Assert.Equal(1, clicked);

        cover.RaycastTarget = false;
        ui.Tap(Centre);
        Assert.Equal(2, clicked);
    }

    [Fact]
    public void ListenersCanBeRemovedOneOrAll()
    {
        using var ui = new UiFixture();
        var button = ui.Button("b", null, new Vec2(0.5f, 0.5f), new Vec2(200, 100));
        var log = new List<string>();
        // The delegate is kept in a variable because RemoveListener must be given the one that was
        // added.
        Action first = () => log.Add("first");
        button.OnClick.AddListener(first);
        button.OnClick.AddListener(() => log.Add("second"));

        ui.Tap(Centre);
        button.OnClick.RemoveListener(first);
        ui.Tap(Centre);
        button.OnClick.RemoveAllListeners();
        ui.Tap(Centre);

        // The first tap logs both in the order they were added, the second only the remaining
        // listener, and the third nothing.
        Assert.Equal(new[] { "first", "second", "second" }, log);
    }

    [Fact]
    public void SpriteSwapShowsTheStateSpriteAndAStateWrittenBackTakesEffect()
    {
        using var ui = new UiFixture();
        Sprite on = UiFixture.SolidSprite("on"), onPress = UiFixture.SolidSprite("onPress"), offPress = UiFixture.SolidSprite("offPress");
        Sprite off = UiFixture.SolidSprite("off"), disabled = UiFixture.SolidSprite("disabled");
        var button = ui.Button("sound", null, new Vec2(0.5f, 0.5f), new Vec2(200, 100));
        var image = button.TargetImage!;
        image.Sprite = on;
        button.Transition = ButtonTransition.SpriteSwap;
        button.SpriteState = new SpriteState { PressedSprite = onPress, DisabledSprite = disabled };
        ui.Host.Step();
        Assert.Same(on, image.ActiveSprite);

        ui.Host.SetPointer(true, Centre);
        ui.Host.Step();
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Same(onPress, image.ActiveSprite);

        // The state is read, given one new sprite and assigned back whole, so the disabled sprite
        // carries over. ActiveSprite must show the change at once, with the button still held and
        // no step in between.
        var state = button.SpriteState;
        state.PressedSprite = offPress;
        button.SpriteState = state;
        image.Sprite = off;
        Assert.Same(offPress, image.ActiveSprite);
        Assert.Same(disabled, button.SpriteState.DisabledSprite);

        ui.Host.SetPointer(false, Centre);
        ui.Host.Step();
        // Releasing ends the pressed sprite, and the image falls back to its own Sprite, which was
        // changed to off during the press.
        Assert.Same(off, image.ActiveSprite);

        button.Interactable = false;
        Assert.Same(disabled, image.ActiveSprite);
    }

    [Fact]
    public void ColorTintDarkensThePressedButton()
    {
        using var ui = new UiFixture();
        var button = ui.Button("b", null, new Vec2(0.5f, 0.5f), new Vec2(200, 100));
        var image = button.TargetImage!;
        ui.Host.SetPointer(true, Centre);
        ui.Host.Step();
        Assert.Equal(ColorBlock.Default.Pressed.r, image.DrawColor.r, 5);
        // Letting go away from the button still leaves it Selected, and in that state red is back
        // at its full value.
        ui.Host.SetPointer(false, new Vec2(10, 10));
        ui.Host.Step();
        Assert.Equal(SelectionState.Selected, button.State);
        Assert.Equal(1f, image.DrawColor.r, 5);
    }

    [Fact]
    public void AButtonUnderANonInteractableGroupIsDisabled()
    {
        using var ui = new UiFixture();
        var panel = ui.Stretched("panel", null);
        var group = panel.SceneObject.AddComponent<CanvasGroup>(g => g.Interactable = false);
        var button = ui.Button("b", panel.SceneObject, new Vec2(0.5f, 0.5f), new Vec2(200, 100));
        int clicked = 0;
        button.OnClick.AddListener(() => clicked++);

        ui.Tap(Centre);
        Assert.Equal(0, clicked);
        Assert.Equal(SelectionState.Disabled, button.State);

        // The button's own Interactable was never touched, so lifting the group's lock is enough
        // to make it click again.
        group.Interactable = true;
        ui.Tap(Centre);
        Assert.Equal(1, clicked);
    }

    /// <summary>A button held down or last selected when its panel is destroyed must not keep the panel from being collected.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADestroyedButtonIsNotKeptAliveByThePointer(bool stillHeld)
    {
        using var ui = new UiFixture();
        // The panel is built and destroyed in another method, so that no local variable here
        // refers to it during the collection.
        var panel = DestroyedPanelUnderThePointer(ui, stillHeld);
        ui.Host.Step();

        GC.Collect();
        // Objects with finalizers are only freed by a collection after those have run, hence the
        // wait and the second Collect.
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(panel.IsAlive);
    }

    /// <summary>
    /// Inlining would bring the panel's local into the test's own frame, where it could keep the
    /// panel alive and fail the test without a leak.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference DestroyedPanelUnderThePointer(UiFixture ui, bool stillHeld)
    {
        var panel = ui.Stretched("panel", null).SceneObject;
        ui.Button("b", panel, new Vec2(0.5f, 0.5f), new Vec2(200, 100));
        // Held, the button is destroyed in mid-press; tapped, it is destroyed as the last one
        // selected. Each leaves a different reference that has to be dropped.
        if (stillHeld)
        {
            ui.Host.SetPointer(true, Centre);
            ui.Host.Step();
        }
        else
        {
            ui.Tap(Centre);
        }
        ui.Engine.Destroy(panel);
        ui.Host.Step();
        return new WeakReference(panel);
    }
}
