/*
 * Guards against per-frame garbage by running a busy UI and comparing the thread's allocated bytes
 * before and after 600 frames. Frame moves the pointer, steps the host and raycasts. A warm-up
 * comes first, so one-time costs stay out of the count.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class UiFrameAllocationTests
{
    [Fact]
    public void AFrameWithADraggedListButtonsTextsAndALoopingAnimationAllocatesNothing()
    {
        using var ui = new UiFixture();
        var view = ui.Image("list", null, new Vec2(0.5f, 0.5f), new Vec2(600, 600));
        var content = ui.Rect("content", view.SceneObject, new Vec2(0.5f, 0.5f), new Vec2(600, 3000));
        view.SceneObject.AddComponent<ScrollView>(s => { s.Content = content; s.Horizontal = false; });
        for (int i = 0; i < 40; i++)
        {
            var b = ui.Button("item" + i, content.SceneObject, new Vec2(0.5f, 1), new Vec2(560, 70), new Vec2(0, -40 - 75 * i));
            b.OnClick.AddListener(() => { });
            b.SceneObject.AddComponent<Text>(t => t.Value = "Item number " + i + " with a long name that wraps");
        }
        var caption = ui.Image("caption", null, new Vec2(0.5f, 1), new Vec2(300, 80), new Vec2(0, -100));
        caption.SceneObject.AddComponent<Animator>(a =>
        {
            a.DefaultState = "Pulse";
            a.State("Pulse").Looping()
                .Scale(caption.SceneObject, Vec3.one, new Vec3(1.1f, 1.1f, 1), 0.4f, ease: Ease.InOutQuad)
                .Color(caption, null, Rgba.yellow, 0.4f);
        });
        // Shared by all frames, so the list grows during warm-up and is then reused.
        var results = new List<UiElement>();

        ui.Host.SetPointer(true, new Vec2(360, 640));
        for (int f = 0; f < 60; f++) Frame(ui, f, results);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 60; f < 660; f++) Frame(ui, f, results);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Proves that the list was really being dragged; otherwise a zero could come from an idle
        // view.
        Assert.True(ui.Events.IsDragging);
        Assert.Equal(0, allocated);
    }

    static void Frame(UiFixture ui, int f, List<UiElement> results)
    {
        // The pointer swings between y 440 and 840, inside the list's 340..940, and stays pressed
        // so that the drag never ends.
        ui.Host.SetPointer(true, new Vec2(360, 640 + 200 * MathF.Sin(f * 0.1f)));
        ui.Host.Step();
        ui.Events.RaycastAll(new Vec2(360, 640), results);
    }
}
