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
    readonly Renderer renderer;
    RenderTexture2D target;
    int targetWidth, targetHeight, windowWidth, windowHeight;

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
            Resolution.WindowResized();
        }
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
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.EndTextureMode();
        times?.Mark();
        // Rows of a render target run from the bottom: a negative height turns them over. The far edges stop half a
        // texel short, so filtering never reaches past the drawn corner into what an earlier, larger scale left there.
        var source = new Rectangle(0, 0, w - 0.5f, -(h - 0.5f));
        // The picture covers the window whole: blending would only read back what it overwrites.
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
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
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        targetWidth = width;
        targetHeight = height;
    }

    public void Dispose()
    {
        if (targetWidth != 0) Raylib.UnloadRenderTexture(target);
        targetWidth = targetHeight = 0;
    }
}
