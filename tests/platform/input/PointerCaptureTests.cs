/*
 * Checks that a press claimed by a capture, or covered by an open advert, is kept from the game.
 * Each test sets a pointer state on a headless host and then steps it, because the input
 * properties are read as the last step left them. PointerHeld is the game's view, while
 * RawPointerHeld still reports the press itself.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class PointerCaptureTests
{
    sealed class TopHalf : IPointerCapture
    {
        public bool CapturesPointer(Vec2 position) => position.y > 500;
    }

    [Fact]
    public void ACapturedPressIsHiddenFromTheGameUntilItsRelease()
    {
        using var host = new HeadlessHost();
        var input = host.Engine.Input;
        input.AddCapture(new TopHalf());

        host.SetPointer(true, new Vec2(100, 800));
        host.Step();
        Assert.False(input.PointerHeld);
        Assert.True(input.RawPointerHeld);

        // Dragging out of the captured area keeps the press captured.
        host.SetPointer(true, new Vec2(100, 200));
        host.Step();
        Assert.False(input.PointerHeld);

        // The captured press has to end in a step of its own; without it the next press, at the
        // same uncaptured point, would still belong to the capture.
        host.SetPointer(false, new Vec2(100, 200));
        host.Step();
        host.SetPointer(true, new Vec2(100, 200));
        host.Step();
        Assert.True(input.PointerHeld);
        Assert.True(input.PointerPressedThisFrame);
    }

    [Fact]
    public void AnOpenAdvertTakesThePointerFromTheGame()
    {
        using var host = new HeadlessHost();
        var ads = host.Engine.AdsSdk;
        var video = ads.RewardedVideo;
        video.Load(AdRequest.Default(), "test");
        host.StepSeconds(1);
        video.Show();
        host.Step();
        host.SetPointer(true, new Vec2(360, 640));
        host.Step();
        Assert.False(host.Engine.Input.PointerHeld);
    }
}
