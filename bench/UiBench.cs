/*
 * Builds a scroll list on a canvas in a headless host, then holds the pointer down and swings it
 * up and down while stepping frames. Each sample times a batch of frames and keeps the mean, and
 * the median of the samples is reported. The time covers the whole engine step, not the UI alone.
 */
using System.Diagnostics;
using Quillop.Platform;

namespace Quillop.Bench;

/// <summary>What the UI adds to a frame: a menu-sized canvas (400 elements, 120 texts) with a list being dragged.</summary>
static class UiBench
{
    const int Items = 120, FramesPerSample = 200, Samples = 31;

    public static void Run()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        var canvas = e.Create("Canvas").AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<CanvasScaler>();
        var view = Place(e, "list", canvas.SceneObject, new Vec2(0.5f, 0.5f), new Vec2(600, 900), Vec2.zero);
        view.SceneObject.AddComponent<Image>();
        var content = Place(e, "content", view.SceneObject, new Vec2(0.5f, 1), new Vec2(600, 80 * Items), Vec2.zero);
        view.SceneObject.AddComponent<ScrollView>(s => { s.Content = content; s.Horizontal = false; });
        for (int i = 0; i < Items; i++)
        {
            // Items sit 80 apart and are 70 high, leaving gaps of 10: item 0 is at -40, item 1 at
            // -120.
            var item = Place(e, "item" + i, content.SceneObject, new Vec2(0.5f, 1), new Vec2(560, 70), new Vec2(0, -40 - 80 * i));
            item.SceneObject.AddComponent<Image>();
            item.SceneObject.AddComponent<Button>();
            var icon = Place(e, "icon", item.SceneObject, new Vec2(0, 0.5f), new Vec2(60, 60), new Vec2(40, 0));
            icon.SceneObject.AddComponent<Image>();
            var label = Place(e, "label", item.SceneObject, new Vec2(0.5f, 0.5f), new Vec2(400, 60), Vec2.zero);
            label.SceneObject.AddComponent<Text>(t => t.Value = "Runner look number " + i);
        }

        var times = new double[Samples];
        int frame = 0;
        // The press gets an untimed frame of its own, at the point where the swing starts, since
        // sin(0) is 0.
        host.SetPointer(true, new Vec2(360, 640));
        host.Step();
        for (int s = 0; s < Samples; s++)
        {
            var sw = Stopwatch.StartNew();
            // The frame count runs on across samples, so the pointer never jumps back between
            // them.
            for (int f = 0; f < FramesPerSample; f++, frame++)
            {
                // The pointer's y stays within 340 to 940, one full swing taking about 126 frames.
                host.SetPointer(true, new Vec2(360, 640 + 300 * MathF.Sin(frame * 0.05f)));
                host.Step();
            }
            times[s] = sw.Elapsed.TotalMicroseconds / FramesPerSample;
        }
        int elements = e.UiSystem.DrawList.Count;
        Console.WriteLine($"elements drawn: {elements}");
        Console.WriteLine($"ui: {LoopBench.Median(times):0.0} us/frame with a dragged list of {Items} items");
    }

    static RectTransform Place(Engine e, string name, SceneObject parent, Vec2 anchor, Vec2 size, Vec2 position) =>
        e.Create(name, parent).AddComponent<RectTransform>(r => r.Place(anchor, size, position));
}
