using Quillop.Platform;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>
/// The engine's debug drawing (drone flight paths) laid over the 3D pass, on top of the scene so a path stays visible
/// behind walls. Off until <see cref="ToggleKey"/> switches it on; the key switches it off again.
/// </summary>
/// <remarks>The engine fills the drawing only while it is switched on, so a frame with it off costs one key test.</remarks>
static class PathDebugOverlay
{
    public const KeyboardKey ToggleKey = KeyboardKey.F3;

    /// <summary>Marks smaller than this (in world units) would vanish at the camera's distance.</summary>
    const float SmallestMark = 0.05f;

    /// <summary>Switches the drawing on or off when the key was pressed, then draws it. Call after the 3D pass, before the UI.</summary>
    public static void Draw(Engine engine, ViewProjection view)
    {
        if (Raylib.IsKeyPressed(ToggleKey)) Toggle(engine);
        if (engine.DebugDraw is not { Enabled: true } debug) return;
        if (debug.Lines.IsEmpty && debug.Spheres.IsEmpty) return;

        Renderer.Begin3D(view);
        Rlgl.DisableDepthTest();
        foreach (var line in debug.Lines) Raylib.DrawLine3D(line.From, line.To, Colors.From(line.Color));
        foreach (var sphere in debug.Spheres)
            Raylib.DrawSphereWires(sphere.Center, Math.Max(sphere.Radius, SmallestMark), 4, 6, Colors.From(sphere.Color));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Raylib.EndMode3D();
    }

    public static void Toggle(Engine engine)
    {
        var debug = engine.DebugDraw;
        debug.Enabled = !debug.Enabled;
    }
}
