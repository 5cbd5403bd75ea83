using System.Numerics;
using Quillop.Platform;
using Raylib_cs;
using Camera = Quillop.Platform.Camera;
using Material = Quillop.Platform.Material;
using Mesh = Quillop.Platform.Mesh;

namespace Quillop.Desktop;

/// <summary>
/// The 3D pass: sky, then every enabled mesh renderer of the scene from the main camera, lit by the scene's light.
/// Renderers that share a mesh and a material form a batch, drawn as one instanced call for each of the mesh's details:
/// itself, and the simpler stand-ins its copies that come out small are drawn with.
/// </summary>
/// <remarks>
/// Batches are regrouped only when the render world's membership changes; a steady frame walks them and
/// fills preallocated matrix arrays, so it allocates nothing.
/// </remarks>
sealed class Renderer : IDisposable
{
    /// <summary>Below this many copies, plain draws cost no more than filling an instance buffer.</summary>
    const int InstancingThreshold = 4;

    static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.6f));

    sealed class Batch(Mesh mesh, Material material)
    {
        public readonly Mesh Mesh = mesh;
        public readonly Material Material = material;
        public readonly List<MeshRenderer> Members = new();
        /// <summary>The mesh, then each simpler one it hands small copies down to.</summary>
        public readonly Detail[] Details = DetailsOf(mesh);

        static Detail[] DetailsOf(Mesh mesh)
        {
            var details = new List<Detail>();
            for (Mesh? m = mesh; m is not null; m = m.Simpler) details.Add(new Detail(m));
            return details.ToArray();
        }

        /// <summary>The detail to draw a copy <paramref name="pixels"/> across with.</summary>
        public Detail For(float pixels)
        {
            int i = 0;
            while (i + 1 < Details.Length && pixels < Details[i].Mesh.SimplerBelowPixels) i++;
            return Details[i];
        }
    }

    /// <summary>One mesh of a batch and the copies drawn with it this frame.</summary>
    sealed class Detail(Mesh mesh)
    {
        public readonly Mesh Mesh = mesh;
        /// <summary>The drawn copies' world matrices (row-vector layout, as the instance buffer takes them).</summary>
        public Matrix4x4[] Matrices = new Matrix4x4[8];
        public int Count;
        public readonly InstanceBuffer Instances = new();
    }

    readonly List<Batch> batches = new();
    readonly Dictionary<(Mesh, Material), Batch> byKey = new();
    readonly MeshUploads meshes = new();
    readonly TextureUploads textures;
    /// <summary>The lit shaders by [instanced, textured].</summary>
    readonly LitShader[] shaders =
    [
        new(instanced: false, textured: false), new(instanced: false, textured: true),
        new(instanced: true, textured: false), new(instanced: true, textured: true),
    ];
    readonly LabelRenderer labels;
    RenderWorld? groupedWorld;
    int groupedVersion = -1;

    public Renderer(TextureUploads textures, LabelRenderer labels)
    {
        this.textures = textures;
        this.labels = labels;
    }

    internal MeshUploads Meshes => meshes;
    internal TextureUploads Textures => textures;
    /// <summary>The shader that draws <paramref name="copies"/> copies of a mesh in <paramref name="material"/>.</summary>
    internal LitShader ShaderFor(int copies, Material material) =>
        shaders[(copies >= InstancingThreshold ? 2 : 0) + (material.MainTexture is null ? 0 : 1)];

    /// <summary>The camera's view in the last frame drawn.</summary>
    public ViewProjection View { get; private set; }

    public void Draw(Engine engine, int width, int height)
    {
        var world = engine.RenderWorld;
        var camera = world?.MainCamera;
        if (world is null || camera is null)
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }
        float blend = engine.StepBlend;
        var cameraWorld = DrawPose.WorldMatrix(camera.Transform, blend);
        View = new ViewProjection(cameraWorld, camera.FieldOfView, (float)width / height, camera.NearClip, camera.FarClip);
        // The sky and the opaque surfaces cover what is under them whole: blending would only read back each pixel to
        // weigh it by nothing, which a software renderer does for every pixel it shades. The sky's batch is drawn with
        // blending off too, when the 3D set-up flushes it.
        Rlgl.DisableColorBlend();
        DrawSky(camera, Vector3.TransformNormal(Vector3.UnitZ, cameraWorld), width, height);
        if (world != groupedWorld || world.Version != groupedVersion) Regroup(world);
        FillBatches(new ViewFrustum(View.ViewProjectionMatrix), View.Projection.M22 * height * 0.5f, blend);

        Begin3D(View);
        SetFrameUniforms(View, world.Light, camera);
        // The backdrop goes after the other opaque surfaces: the depth test then skips shading what they cover.
        var draws = new DrawState(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        DrawBatches(ref draws, transparent: false, backdrop: false);
        DrawBatches(ref draws, transparent: false, backdrop: true);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        DrawBatches(ref draws, transparent: true, backdrop: false);
        Rlgl.EnableDepthMask();
        EndDraws();
        labels.Draw(engine, cameraWorld, blend);
        Raylib.EndMode3D();
    }

    /// <summary>Sky colour at the top blending down to the background colour at the horizon; below it the background alone.</summary>
    void DrawSky(Camera camera, Vector3 forward, int width, int height)
    {
        var background = Colors.From(camera.BackgroundColor);
        Raylib.ClearBackground(background);
        int horizon = HorizonRow(View, forward, camera.FarClip, width, height);
        if (horizon > 0) Raylib.DrawRectangleGradientV(0, 0, width, horizon, Colors.From(camera.SkyColor), background);
    }

    /// <summary>The window row where the horizon lies, clamped to the window; the bottom when looking straight up or down.</summary>
    internal static int HorizonRow(ViewProjection view, Vector3 forward, float far, int width, int height)
    {
        var flat = new Vector3(forward.X, 0, forward.Z);
        if (flat.LengthSquared() < 1e-6f || !view.WorldToWindow(view.Eye + Vector3.Normalize(flat) * far * 0.5f, width, height, out var p))
            return height;
        return (int)Math.Clamp(p.Y, 0, height);
    }

    void Regroup(RenderWorld world)
    {
        groupedWorld = world;
        groupedVersion = world.Version;
        foreach (var b in batches) b.Members.Clear();
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var key = (r.Mesh, r.Material);
            if (!byKey.TryGetValue(key, out var batch))
            {
                batch = new Batch(r.Mesh, r.Material);
                byKey[key] = batch;
                batches.Add(batch);
            }
            batch.Members.Add(r);
        }
        for (int i = batches.Count - 1; i >= 0; i--)
        {
            var b = batches[i];
            if (b.Members.Count == 0)
            {
                foreach (var d in b.Details) d.Instances.Dispose();
                byKey.Remove((b.Mesh, b.Material));
                batches.RemoveAt(i);
            }
            else
                foreach (var d in b.Details)
                    if (d.Matrices.Length < b.Members.Count)
                        d.Matrices = new Matrix4x4[b.Members.Count * 2];
        }
    }

    /// <summary>
    /// Each batch's members that may show in <paramref name="view"/>, each with the detail its size on screen calls
    /// for, where one unit at depth one covers <paramref name="pixelsAtUnitDepth"/>.
    /// </summary>
    void FillBatches(ViewFrustum view, float pixelsAtUnitDepth, float blend)
    {
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            var (min, max) = b.Mesh.Bounds;
            Vector3 lower = new(min.x, min.y, min.z), upper = new(max.x, max.y, max.z);
            // A copy's size on screen is judged by the mesh's largest side.
            float extent = MathF.Max(upper.X - lower.X, MathF.Max(upper.Y - lower.Y, upper.Z - lower.Z));
            foreach (var d in b.Details) d.Count = 0;
            for (int k = 0; k < b.Members.Count; k++)
            {
                var world = DrawPose.WorldMatrix(b.Members[k].Transform, blend);
                if (!view.MayShow(world, lower, upper, out var center, out float scale)) continue;
                var detail = b.Details.Length == 1 ? b.Details[0] : b.For(view.PixelsAcross(center, extent * scale, pixelsAtUnitDepth));
                detail.Matrices[detail.Count++] = world;
            }
        }
    }

    /// <summary>Like raylib's BeginMode3D with our own matrices; raylib's EndMode3D restores the 2D ones.</summary>
    internal static void Begin3D(ViewProjection view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();
    }

    internal void SetFrameUniforms(ViewProjection view, DirectionalLight? light, Camera camera)
    {
        Vector3 direction = light is null ? DefaultLightDirection : Vector3.Normalize(light.Direction);
        Vector3 color = light is null ? Vector3.One * 0.6f : Colors.Rgb(light.Color) * light.Intensity;
        Vector3 ambient = light is null ? Vector3.One * 0.5f : Colors.Rgb(light.AmbientColor);
        var fog = camera.HasFog ? new Vector2(camera.FogStart, camera.FogEnd) : Vector2.Zero;
        var fogColor = Colors.Rgb(camera.BackgroundColor);
        foreach (var shader in shaders) shader.SetFrame(view.Eye, direction, color, ambient, fogColor, fog);
    }

    /// <summary>What the draws of a pass have bound so far, and rlgl's matrices that they are drawn under.</summary>
    struct DrawState(Matrix4x4 view, Matrix4x4 projection)
    {
        public readonly Matrix4x4 View = view, Projection = projection;
        /// <summary>The instanced draws' view-projection, as raylib forms it (the model comes per copy).</summary>
        public readonly Matrix4x4 ViewProjection = Raymath.MatrixMultiply(Raymath.MatrixMultiply(Raymath.MatrixIdentity(), view), projection);
        public LitShader? Shader;
        public uint Texture;
    }

    /// <summary>
    /// The opaque batches that are or are not the backdrop, or the transparent ones, backdrop or not, in the batches'
    /// order (surfaces that lie in one plane show the later one, as before).
    /// </summary>
    void DrawBatches(ref DrawState draws, bool transparent, bool backdrop)
    {
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            var m = b.Material;
            if (m.Transparent != transparent || !transparent && m.Backdrop != backdrop) continue;
            foreach (var d in b.Details)
                if (d.Count > 0) Draw(ref draws, d, m);
        }
    }

    /// <summary>The copies of one detail of a batch, in the batch's material <paramref name="m"/>.</summary>
    void Draw(ref DrawState draws, Detail d, Material m)
    {
        var gpuMesh = meshes.Get(d.Mesh);
        var shader = ShaderFor(d.Count, m);
        if (shader != draws.Shader)
        {
            shader.Use();
            draws.Shader = shader;
        }
        if (shader.Textured)
        {
            uint texture = textures.Of(m.MainTexture).Id;
            if (texture != draws.Texture)
            {
                Rlgl.ActiveTextureSlot(0);
                Rlgl.EnableTexture(texture);
                draws.Texture = texture;
            }
        }
        shader.SetMaterial(Colors.From(m.Color),
            new Vector4(m.MainTextureScale.x, m.MainTextureScale.y, m.MainTextureOffset.x, m.MainTextureOffset.y),
            Colors.Rgb(m.EmissionColor) * m.EmissionStrength);
        Rlgl.EnableVertexArray(gpuMesh.VaoId);
        int indexCount = gpuMesh.TriangleCount * 3;
        if (shader.Instanced)
        {
            d.Instances.Upload(d.Matrices.AsSpan(0, d.Count));
            shader.DrawCopies(indexCount, d.Count, draws.ViewProjection);
        }
        else
            for (int k = 0; k < d.Count; k++) shader.Draw(indexCount, Matrix4x4.Transpose(d.Matrices[k]), draws.View, draws.Projection);
    }

    /// <summary>Leaves GL as raylib's own draws leave it, for rlgl's batches after the pass.</summary>
    static void EndDraws()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    /// <summary>Lets the GPU caches free what the last frames no longer drew; true when they freed something.</summary>
    public bool EndFrame() => meshes.EndFrame() | textures.EndFrame();

    public void Dispose()
    {
        meshes.Dispose();
        foreach (var b in batches)
            foreach (var d in b.Details) d.Instances.Dispose();
        foreach (var shader in shaders) shader.Dispose();
    }
}
