/*
 * Drives a ScrollView through simulated pointer input and checks dragging, gliding, clamping and
 * its precedence over buttons. Shop builds the view, and Drag or direct pointer calls feed it one
 * position per host step. Tests then read the content's position, the view's velocity or the
 * events a DragLog recorded. Shop hands its fixture to the caller, so each test must dispose it.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class ScrollViewTests
{
    sealed class DragLog : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        public ScrollView? View;

        public void OnBeginDrag(PointerEvent pointer) => Events.Add($"begin {pointer.Position} {pointer.Delta}");
        /// <summary>
        /// Reads the content position during the call, which shows whether the view had already
        /// moved the content when this handler ran.
        /// </summary>
        public void OnDrag(PointerEvent pointer) => Events.Add($"drag {pointer.Position} {pointer.Delta} content {View?.ContentPosition}");
        public void OnEndDrag(PointerEvent pointer) => Events.Add($"end {pointer.Position}");
    }

    /// <summary>A 400 × 400 viewport in the middle of a 1440 × 2560 screen (scale 2) over a 2000-wide content of pages.</summary>
    static (UiFixture ui, ScrollView view, RectTransform content) Shop(bool withPageButton = false)
    {
        var ui = new UiFixture(1440, 2560);
        var viewport = ui.Image("shop", null, new Vec2(0.5f, 0.5f), new Vec2(400, 400));
        // 800 is the right-hand limit, (2000 - 400) / 2, where the content's left edge meets the
        // viewport's. From here the content can only scroll left.
        var content = ui.Rect("content", viewport.SceneObject, new Vec2(0.5f, 0.5f), new Vec2(2000, 400), new Vec2(800, 0));
        ui.Image("pages", content.SceneObject, new Vec2(0.5f, 0.5f), new Vec2(2000, 400));
        if (withPageButton) ui.Button("pageButton", content.SceneObject, new Vec2(0.5f, 0.5f), new Vec2(2000, 400));
        var view = viewport.SceneObject.AddComponent<ScrollView>(s =>
        {
            s.Content = content;
            s.Vertical = false;
        });
        return (ui, view, content);
    }

    /// <summary>
    /// The first point is the press, each further point takes one frame, and the release gets a
    /// frame of its own at the last point. The path needs at least one point.
    /// </summary>
    static void Drag(UiFixture ui, params Vec2[] path)
    {
        ui.Host.SetPointer(true, path[0]);
        ui.Host.Step();
        for (int i = 1; i < path.Length; i++)
        {
            ui.Host.SetPointer(true, path[i]);
            ui.Host.Step();
        }
        ui.Host.SetPointer(false, path[^1]);
        ui.Host.Step();
    }

    [Fact]
    public void ADragGivesBeginDragsAndEndInOrderToEveryHandlerAfterTheViewMovedTheContent()
    {
        var (ui, view, content) = Shop();
        using var _ = ui;
        var log = view.SceneObject.AddComponent<DragLog>(l => l.View = view);
        var second = view.SceneObject.AddComponent<DragLog>();

        Drag(ui, new Vec2(720, 1280), new Vec2(716, 1280), new Vec2(700, 1290), new Vec2(600, 1290));

        // 4 px stays under the 10 px threshold; the drag begins at the move that passes it and the content follows
        // the pointer from there. Screen pixels are half canvas units here, and a horizontal view ignores the
        // vertical move.
        Assert.Equal(new[]
        {
            "begin (700, 1290) (-16, 10)",
            "drag (700, 1290) (-16, 10) content (800, 0)",
            "drag (600, 1290) (-100, 0) content (750, 0)",
            "end (600, 1290)",
        }, log.Events);
        // A second handler on the same object gets the full sequence too: one begin, two drags and
        // one end.
        Assert.Equal(4, second.Events.Count);
    }

    [Fact]
    public void TheContentGlidesOnAfterTheDragAndSlowsDown()
    {
        var (ui, view, content) = Shop();
        using var _ = ui;

        // The last three moves are 40 px each, or 20 canvas units a frame, so the content is
        // moving left fast when the pointer lets go.
        Drag(ui, new Vec2(720, 1280), new Vec2(700, 1280), new Vec2(660, 1280), new Vec2(620, 1280), new Vec2(580, 1280));
        float released = content.AnchoredPosition.x;
        float speed = view.Velocity.x;
        Assert.True(speed < -100, $"release speed {speed}");

        ui.Host.Step(10);
        float afterTen = content.AnchoredPosition.x;
        Assert.True(afterTen < released - 5, $"glided from {released} to {afterTen}");
        // Both speeds are negative, so a greater value means a slower glide in the same direction.
        Assert.True(view.Velocity.x > speed && view.Velocity.x < 0, $"speed {speed} then {view.Velocity.x}");
        // Speed keeps 0.135 per second: a tenth of a second later it is 0.135^(1/6) of what it was.
        float before = view.Velocity.x;
        // Six frames are a tenth of a second, so about 0.82 of the speed should remain.
        ui.Host.Step(6);
        Assert.Equal(before * MathF.Pow(0.135f, 0.1f), view.Velocity.x, 1);

        ui.Host.StepSeconds(5);
        // Decay alone would only shrink the speed, to about 0.00005 of its value in five seconds.
        // Exact zero requires the view to end the glide.
        Assert.Equal(Vec2.zero, view.Velocity);
    }

    [Fact]
    public void VelocityCanBeWrittenToStopOrStartAGlideAndAPressStopsIt()
    {
        var (ui, view, content) = Shop();
        using var _ = ui;
        view.Velocity = new Vec2(-600, 0);
        ui.Host.Step();
        Assert.True(content.AnchoredPosition.x < 800);

        ui.Host.SetPointer(true, new Vec2(720, 1280));
        // The press stops the glide within one frame, without any pointer movement.
        ui.Host.Step();
        Assert.Equal(Vec2.zero, view.Velocity);
    }

    [Fact]
    public void ClampedContentStillCoversTheViewport()
    {
        var (ui, view, content) = Shop();
        using var _ = ui;
        view.ContentPosition = new Vec2(5000, 0);
        // No frame is stepped between the write and this check, so the setter itself must clamp.
        Assert.Equal(new Vec2(800, 0), content.AnchoredPosition);
        view.ContentPosition = new Vec2(-5000, 0);
        Assert.Equal(new Vec2(-800, 0), content.AnchoredPosition);
    }

    [Fact]
    public void ADragStartedOnAButtonInTheContentScrollsInsteadOfClicking()
    {
        var (ui, view, content) = Shop(withPageButton: true);
        using var _ = ui;
        var button = content.SceneObject.Find("pageButton")!.GetComponent<Button>()!;
        int clicked = 0;
        button.OnClick.AddListener(() => clicked++);

        // The 30 px move passes the drag threshold, and the pointer returns to the button before
        // release, so only the drag can suppress the click. Moving back would put the content at
        // 815, which is held at the limit of 800.
        Drag(ui, new Vec2(720, 1280), new Vec2(690, 1280), new Vec2(720, 1280));

        Assert.Equal(0, clicked);
        Assert.Equal(new Vec2(800, 0), content.AnchoredPosition);

        // A tap without movement still clicks, which shows that the button was reachable all
        // along.
        ui.Tap(new Vec2(720, 1280));
        Assert.Equal(1, clicked);
    }
}
