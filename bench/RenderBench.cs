using System.Diagnostics;
using System.Numerics;
using Quillop.Desktop;
using Quillop.Platform;
using Raylib_cs;
using Material = Quillop.Platform.Material;
using Mesh = Quillop.Platform.Mesh;

namespace Quillop.Bench;

/// <summary>
/// The desktop program drawing the demo scene (300 balls, 540 × 960) against raylib drawing the same meshes with
/// the same shaders straight from prepared matrices, with no engine frame, scene walk or batching: the limit.
/// The program leaves out what the view does not show and draws copies that come out small with their meshes' simpler
/// stand-ins; the bare side draws every copy with its own mesh. Needs a display (run under xvfb-run); rounds alternate
/// so both sides see the same machine load.
/// </summary>
static class RenderBench
{
    const int Width = 540, Height = 960, WarmUpFrames = 60, FramesPerRound = 100, Rounds = 6;

    public static void Run()
    {
        var engine = new Engine(new EngineServices());
        engine.RegisterScene(DemoScene.Name, DemoScene.Build);
        using var host = new DesktopHost(new DesktopOptions { Size = (Width, Height), TargetFps = 0 }, () => new HostedEngine(engine), DemoScene.Name);
        // The balls settle and fall asleep first, as they lie in a level before the runner reaches them.
        while (engine.Time.TimeSinceStart < 2 || host.Frames < WarmUpFrames) host.RunFrame();
        var bare = new BareScene(engine, host.Renderer);
        for (int i = 0; i < WarmUpFrames; i++) bare.DrawFrame();

        double engineSeconds = 0, bareSeconds = 0;
        for (int round = 0; round < Rounds; round++)
        {
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < FramesPerRound; i++) host.RunFrame();
            engineSeconds += sw.Elapsed.TotalSeconds;
            sw.Restart();
            for (int i = 0; i < FramesPerRound; i++) bare.DrawFrame();
            bareSeconds += sw.Elapsed.TotalSeconds;
        }
        int frames = FramesPerRound * Rounds;
        double engineMs = engineSeconds * 1000 / frames, bareMs = bareSeconds * 1000 / frames;
        var renderers = engine.RenderWorld.Renderers;
        int balls = renderers.Count(r => r.Mesh == Primitives.LowPolySphere);
        Console.WriteLine($"scene: {renderers.Count} renderers ({balls} balls), HUD and label, window {Width} x {Height}");
        Console.WriteLine($"bare raylib: {1000 / bareMs:0.0} fps ({bareMs:0.00} ms/frame)");
        Console.WriteLine($"engine: {engineMs:0.00} ms/frame over {frames} frames");
        Console.WriteLine($"render: {1000 / engineMs:0.0} fps, {engineMs / bareMs:0.00}x of bare raylib");
    }

    /// <summary>The scene's meshes, materials and poses read once, then drawn every frame with raylib calls only.</summary>
    sealed class BareScene
    {
        readonly List<(Raylib_cs.Mesh mesh, Material material, Matrix4x4[] matrices)> groups = new();
        readonly Renderer renderer;
        readonly ViewProjection view;
        readonly Quillop.Platform.Camera camera;
        readonly DirectionalLight light;
        readonly int horizon;

        public BareScene(Engine engine, Renderer renderer)
        {
            this.renderer = renderer;
            var world = engine.RenderWorld;
            camera = world.MainCamera!;
            view = renderer.View;
            light = world.Light!;
            horizon = Renderer.HorizonRow(view, camera.Transform.Forward, camera.FarClip, Width, Height);
            var byKey = new Dictionary<(Mesh, Material), List<Matrix4x4>>();
            foreach (var r in world.Renderers)
            {
                if (!byKey.TryGetValue((r.Mesh, r.Material), out var list)) byKey[(r.Mesh, r.Material)] = list = new();
                list.Add(Matrix4x4.Transpose(r.Transform.WorldMatrix));
            }
            foreach (var ((mesh, material), list) in byKey) groups.Add((renderer.Meshes.Get(mesh), material, list.ToArray()));
        }

        public void DrawFrame()
        {
            Raylib.BeginDrawing();
            var background = Colors.From(camera.BackgroundColor);
            Raylib.ClearBackground(background);
            Raylib.DrawRectangleGradientV(0, 0, Width, horizon, Colors.From(camera.SkyColor), background);
            Renderer.Begin3D(view);
            renderer.SetFrameUniforms(view, light, camera);
            foreach (var (mesh, m, matrices) in groups)
            {
                var shader = renderer.ShaderFor(matrices.Length, m);
                shader.SetSurface(Colors.From(m.Color), renderer.Textures.Of(m.MainTexture),
                    new Vector4(m.MainTextureScale.x, m.MainTextureScale.y, m.MainTextureOffset.x, m.MainTextureOffset.y),
                    Colors.Rgb(m.EmissionColor) * m.EmissionStrength);
                if (shader.Instanced) Raylib.DrawMeshInstanced(mesh, shader.Material, matrices, matrices.Length);
                else foreach (var t in matrices) Raylib.DrawMesh(mesh, shader.Material, t);
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }
    }
}
