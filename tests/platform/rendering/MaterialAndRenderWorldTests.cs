/*
 * Pins down how materials are shared and addressed by name, and how the render world keeps its
 * list of renderers, its version number and its main camera. Most tests build a small scene in a
 * headless host, change a component or an object's active state, and read RenderWorld straight
 * afterwards, so the list and camera must be up to date without a frame in between. The version
 * number is what tells a host that its grouping of renderers is stale.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class MaterialAndRenderWorldTests
{
    [Fact]
    public void TwoRenderersSharingAMaterialSeeTheSameChangeAndACopyDoesNot()
    {
        using var host = new HeadlessHost();
        var shared = new Material("ball");
        var a = host.Engine.Create("a").AddComponent<MeshRenderer>(r => r.Material = shared);
        var b = host.Engine.Create("b").AddComponent<MeshRenderer>(r => r.Material = shared);
        // The copy is taken while the colour is still white, so it would turn red below only if it
        // shared state with its source.
        var copy = new Material(shared);

        a.Material.SetColor("_Color", Rgba.red);
        a.Material.SetColor("_EmissionColor", Rgba.red);

        Assert.Equal(Rgba.red, b.Material.Color);
        Assert.Equal(Rgba.red, b.Material.GetColor("_EmissionColor"));
        Assert.Equal(Rgba.white, copy.Color);
    }

    [Fact]
    public void NamedPropertiesReachTheTypedOnesAndUnknownNamesAreRefused()
    {
        var m = new Material("road");
        var ocean = new Texture("ocean", 2, 2);
        m.SetTexture("_MainTex", ocean);
        m.SetTextureScale("_MainTex", new Vec2(4, 8));
        m.SetColor("_Color", Rgba.blue);

        Assert.Same(ocean, m.MainTexture);
        Assert.Same(ocean, m.GetTexture("_MainTex"));
        Assert.Equal(new Vec2(4, 8), m.MainTextureScale);
        Assert.Equal(Rgba.blue, m.Color);
        Assert.False(m.HasProperty("_BumpMap"));
        // A name the material does not know throws instead of being ignored, so a misspelt
        // property cannot pass unnoticed.
        Assert.Throws<ArgumentException>(() => m.SetColor("_Tint", Rgba.red));
        Assert.Throws<ArgumentException>(() => m.SetTexture("_BumpMap", ocean));
    }

    [Fact]
    public void RenderersAreListedOnlyWhileEnabledAndActive()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        var level = e.Create("level");
        var road = e.Create("road", level).AddComponent<MeshRenderer>();
        var wall = e.Create("wall", level).AddComponent<MeshRenderer>();
        var world = e.RenderWorld;
        Assert.Equal(2, world.Renderers.Count);

        wall.Enabled = false;
        Assert.Equal(new[] { road }, world.Renderers);

        // Switching off the parent hides the road too, though its own object and component stay
        // enabled.
        level.SetActive(false);
        Assert.Empty(world.Renderers);

        level.SetActive(true);
        wall.Enabled = true;
        // A frame is run after the destroy and before the list is read, so the check does not
        // depend on the removal being immediate.
        e.Destroy(road.SceneObject);
        host.Step();
        Assert.Equal(new[] { wall }, world.Renderers);
    }

    [Fact]
    public void ChangingMeshOrMaterialTellsTheHostToRegroup()
    {
        using var host = new HeadlessHost();
        var r = host.Engine.Create("ball").AddComponent<MeshRenderer>();
        var world = host.Engine.RenderWorld;

        int v0 = world.Version;
        r.Mesh = Primitives.LowPolySphere;
        int v1 = world.Version;
        r.Material = new Material("ball");
        int v2 = world.Version;
        // A colour change alters neither mesh nor material reference, so the version must stay at
        // v2.
        r.Material.Color = Rgba.red;

        Assert.True(v1 > v0 && v2 > v1);
        Assert.Equal(v2, world.Version);
    }

    [Fact]
    public void TheMainCameraIsTheTaggedOneElseTheFirstAndItsAspectFollowsTheScreen()
    {
        using var host = new HeadlessHost(width: 540, height: 960);
        var e = host.Engine;
        Assert.Null(e.RenderWorld.MainCamera);

        var overlay = e.Create("overlay").AddComponent<Camera>();
        Assert.Same(overlay, e.RenderWorld.MainCamera);

        var main = e.Create("main").AddComponent<Camera>();
        main.SceneObject.Tag = RenderWorld.MainCameraTag;
        Assert.Same(main, e.RenderWorld.MainCamera);
        // 540 / 960 = 0.5625, width over height.
        Assert.Equal(0.5625f, main.Aspect, 4);

        // With the tagged camera inactive, the choice falls back to the first one still active.
        main.SceneObject.SetActive(false);
        Assert.Same(overlay, e.RenderWorld.MainCamera);
    }

    [Fact]
    public void Renderers_switched_on_in_play_after_a_frame_that_built_as_many_grow_no_list()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        var waiting = new List<SceneObject>();
        for (int i = 0; i < 300; i++) e.Create("Piece").AddComponent<MeshRenderer>();
        for (int i = 0; i < 300; i++)
        {
            var o = e.Create("Waiting");
            o.AddComponent<MeshRenderer>();
            o.SetActive(false);
            waiting.Add(o);
        }
        // This frame handles the 300 active renderers, giving the engine's lists the chance to
        // grow before allocation is measured.
        host.Step();

        // The counter covers this thread alone, and the loop it brackets makes no objects of its
        // own, so a single list growing during the 300 activations would show as a nonzero
        // difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var o in waiting) o.SetActive(true);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(600, e.RenderWorld.Renderers.Count);
        Assert.Equal(0, allocated);
    }
}
