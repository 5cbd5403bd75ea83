using System.Numerics;
using Quillop.Platform;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>
/// The 3D pass at the scale <see cref="DynamicResolution"/> picks: straight into the window at full scale, otherwise
/// into the corner of an off-screen target the window's size, then stretched over the window with filtering. The UI
/// is drawn after this, at the window's own resolution.
/// </summary>
sealed class ScaledScenePass : IDisposable
{
    /// <summary>
    /// The stretch's shader: raylib's own multiplies each texel by a tint and a vertex colour, both white here, which a
    /// software renderer does for each of the window's pixels.
    /// </summary>
    const string CopyFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    readonly Renderer renderer;
    Shader copy;
    RenderTexture2D target;
    int targetWidth, targetHeight, windowWidth, windowHeight, draws;

    public ScaledScenePass(Renderer renderer) => this.renderer = renderer;

    public DynamicResolution Resolution { get; } = new();

    /// <summary>The size the 3D pass was last drawn at.</summary>
    public (int width, int height) DrawnSize { get; private set; }

    /// <summary>Draws the 3D pass over the window; <paramref name="times"/>, when given, marks the end of the drawing and of the stretch.</summary>
    public void Draw(Engine engine, int width, int height, PassTimes? times = null)
    {
        if (width != windowWidth || height != windowHeight)
        {
            windowWidth = width;
            windowHeight = height;
            Resolution.WindowResized(width, height);
        }
        // The first frame is the start-up's; the next one, before any scale can drop, readies what a drop would use.
        if (++draws == 2) CompileScaledDrawing();
        float scale = Resolution.Scale;
        if (scale >= 1f)
        {
            DrawnSize = (width, height);
            renderer.Draw(engine, width, height);
            times?.Mark();
            return;
        }
        // The target follows the window; within it only the scaled corner is drawn, so a new scale needs no new target.
        if (targetWidth != width || targetHeight != height) Resize(width, height);
        int w = Math.Max(1, (int)MathF.Round(width * scale)), h = Math.Max(1, (int)MathF.Round(height * scale));
        DrawnSize = (w, h);
        Raylib.BeginTextureMode(target);
        UseCorner(w, h);
        renderer.Draw(engine, w, h);
        EndCorner();
        times?.Mark();
        Stretch(Copy, target.Texture, w, h, width, height);
    }

    /// <summary>
    /// Has the software renderer compile the two shaders only a scaled frame uses, the clear of a corner and the
    /// stretch, by drawing both once into a target too small to cost anything: compiled in the first frame that drops
    /// the scale, they held that frame up by a tenth of a second. Compiled shaders serve any target of the same
    /// formats and any texture of the same kind (the tiny one is not a power of two wide or high either).
    /// </summary>
    void CompileScaledDrawing()
    {
        var tiny = WindowLikeTarget.Load(3, 3);
        Raylib.BeginTextureMode(tiny);
        UseCorner(1, 1);
        Raylib.ClearBackground(Color.Black);
        EndCorner();
        SetStretchFilter(tiny.Texture);
        // One window pixel, drawn over by the 3D pass that follows.
        Stretch(Copy, tiny.Texture, 1, 1, 1, 1);
        Raylib.UnloadRenderTexture(tiny);
    }

    static void EndCorner()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.EndTextureMode();
    }

    /// <summary>The stretch's shader, made when first drawn with.</summary>
    Shader Copy => copy.Id != 0 ? copy : copy = Raylib.LoadShaderFromMemory(null, CopyFragment);

    /// <summary>Stretches the lower-left <paramref name="w"/> × <paramref name="h"/> of <paramref name="texture"/> over the window's <paramref name="width"/> × <paramref name="height"/> with <paramref name="shader"/>.</summary>
    static void Stretch(Shader shader, Texture2D texture, int w, int h, int width, int height)
    {
        // Rows of a render target run from the bottom: a negative height turns them over. The far edges stop half a
        // texel short, so filtering never reaches past the drawn corner into what an earlier, larger scale left there.
        var source = new Rectangle(0, 0, w - 0.5f, -(h - 0.5f));
        // The picture covers the window whole: blending would only read back what it overwrites.
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(shader);
        Raylib.DrawTexturePro(texture, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0, Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    static void SetStretchFilter(Texture2D texture)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    /// <summary>Viewport, 2D projection and scissor for the lower-left <paramref name="w"/> × <paramref name="h"/> of the target.</summary>
    static void UseCorner(int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, w, h, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // The clear then touches only the corner that is drawn.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, w, h);
    }

    void Resize(int width, int height)
    {
        if (targetWidth != 0) Raylib.UnloadRenderTexture(target);
        target = WindowLikeTarget.Load(width, height);
        SetStretchFilter(target.Texture);
        targetWidth = width;
        targetHeight = height;
    }

    public void Dispose()
    {
        if (copy.Id != 0) Raylib.UnloadShader(copy);
        copy = default;
        if (targetWidth != 0) Raylib.UnloadRenderTexture(target);
        targetWidth = targetHeight = 0;
    }
}
