/*
 * Paints the UI draw list in list order, so a later element covers an earlier one. Draw stores the
 * window height, turns face culling off, then for each visible element sets the clip area and
 * hands it to the method for its type. Those methods work in y-up screen coordinates and flip y at
 * the last step with the stored height. The scissor state and the fan lists are also kept in
 * fields, so one instance serves one Draw at a time.
 */
using System.Numerics;
using Quillop.Platform;
using Raylib_cs;
using Image = Quillop.Platform.Image;
using Rect = Quillop.Platform.Rect;

namespace Quillop.Desktop;

/// <summary>
/// The UI pass: every element of the UI system's draw list over the 3D view, in canvas space converted to window
/// pixels, clipped to scroll views' viewports.
/// </summary>
sealed class UiRenderer
{
    readonly TextureUploads textures;
    readonly UiFont font;
    /// <summary>
    /// Reused by each filled image to save allocations; the lists are parallel, and Vertex reads
    /// the same index from both.
    /// </summary>
    readonly List<Vec2> fanPositions = new(), fanUvs = new();
    /// <summary>
    /// Set at the start of Draw; ToWindow, Vertex and DrawText flip y with it, so they depend on
    /// that having run.
    /// </summary>
    int height;
    /// <summary>
    /// The clip area now in force in raylib, in y-up screen coordinates; null while scissor mode is
    /// off.
    /// </summary>
    Rect? scissor;

    public UiRenderer(TextureUploads textures, UiFont font)
    {
        this.textures = textures;
        this.font = font;
    }

    public void Draw(Engine engine, int windowHeight)
    {
        var ui = engine.UiSystem;
        if (ui is null) return;
        height = windowHeight;
        var list = ui.DrawList;
        // Fans and mirrored quads come in either winding; nothing in 2D needs culling.
        Rlgl.DrawRenderBatchActive();
        // rlgl queues vertices and draws them under the state set at flush time, so the batch is
        // flushed before culling changes, both here and after the loop.
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < list.Count; i++)
        {
            var e = list[i];
            // Zero alpha skips the whole element, a text's outline included.
            if (e.Destroyed || !e.IsActiveAndEnabled || e.DrawColor.a <= 0) continue;
            Clip(e.IsClipped ? e.ClipRect : null);
            switch (e)
            {
                case Image image: DrawImage(image); break;
                case RawImage raw: DrawRaw(raw); break;
                case Text text: DrawText(text); break;
            }
        }
        // Ends a scissor left by the last element, so later drawing is not cut off and the field
        // matches raylib on the next call.
        Clip(null);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Screen rectangle (y up) to a window rectangle (y down).</summary>
    Rectangle ToWindow(Rect r) => new(r.x, height - r.yMax, r.width, r.height);

    void Clip(Rect? area)
    {
        // Neighbours with the same viewport share one scissor, which matters because raylib
        // flushes its batch on each scissor change.
        if (area == scissor) return;
        if (scissor is not null) Raylib.EndScissorMode();
        scissor = area;
        if (area is { } a)
        {
            var w = ToWindow(a);
            Raylib.BeginScissorMode((int)MathF.Floor(w.X), (int)MathF.Floor(w.Y), (int)MathF.Ceiling(w.Width), (int)MathF.Ceiling(w.Height));
        }
    }

    void DrawImage(Image image)
    {
        var color = Colors.From(image.DrawColor);
        var sprite = image.ActiveSprite;
        var rect = image.ScreenRect;
        // A fill of 1 or more needs no polygon and goes on to the ordinary paths below.
        if (image.Type == ImageType.Filled && image.FillAmount < 1f)
        {
            DrawFilled(image, sprite, color);
            return;
        }
        if (sprite is null)
        {
            Raylib.DrawRectangleRec(ToWindow(rect), color);
            return;
        }
        var texture = textures.Of(sprite.Texture);
        if (image.Type == ImageType.Sliced && sprite.IsSliced)
        {
            DrawSliced(texture, sprite, rect, image.RectTransform.ScreenScale, color);
            return;
        }
        if (image.PreserveAspect) rect = Fit(rect, sprite.SourceRect.width / sprite.SourceRect.height);
        Raylib.DrawTexturePro(texture, Source(sprite.SourceRect), ToWindow(rect), Vector2.Zero, 0, color);
    }

    static Rectangle Source(Rect r) => new(r.x, r.y, r.width, r.height);

    /// <summary>The largest rectangle of the given width-over-height that fits centred in <paramref name="r"/>.</summary>
    static Rect Fit(Rect r, float aspect)
    {
        // Example: a 200 × 100 area with aspect 1 is too wide, so the result is 100 × 100, moved
        // right by 50.
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new Rect(r.x + (r.width - w) / 2, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) / 2, r.width, h);
    }

    /// <summary>Nine-slice: corners at their border size in canvas units, edges stretched along, the centre both ways.</summary>
    void DrawSliced(Texture2D texture, Sprite sprite, Rect rect, Vec2 screenScale, Color color)
    {
        var src = sprite.SourceRect;
        var b = sprite.Border;
        float k = 1f / sprite.PixelsPerUnit;
        // Border over PixelsPerUnit times screen scale gives window pixels: 20 at 2 per unit and
        // scale 1.5 gives 15. Abs keeps borders positive when the element is mirrored.
        float left = b.Left * k * Math.Abs(screenScale.x), right = b.Right * k * Math.Abs(screenScale.x);
        float top = b.Top * k * Math.Abs(screenScale.y), bottom = b.Bottom * k * Math.Abs(screenScale.y);
        // Borders wider than the rectangle shrink together so the corners still meet.
        float fx = left + right > rect.width ? rect.width / (left + right) : 1f;
        float fy = top + bottom > rect.height ? rect.height / (top + bottom) : 1f;
        // Example: borders 30 and 10 in a width of 20 are halved to 15 and 5, leaving no centre
        // column.
        left *= fx; right *= fx; top *= fy; bottom *= fy;

        var win = ToWindow(rect);
        // Four cut lines per axis; cell col spans entries col to col + 1, in the window and in the
        // sprite alike. Only the window cuts use the shrunk borders.
        Span<float> dx = stackalloc float[] { win.X, win.X + left, win.X + win.Width - right, win.X + win.Width };
        Span<float> dy = stackalloc float[] { win.Y, win.Y + top, win.Y + win.Height - bottom, win.Y + win.Height };
        Span<float> sx = stackalloc float[] { src.x, src.x + b.Left, src.xMax - b.Right, src.xMax };
        Span<float> sy = stackalloc float[] { src.y, src.y + b.Top, src.yMax - b.Bottom, src.yMax };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var d = new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                var s = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                if (d.Width <= 0 || d.Height <= 0 || s.Width <= 0 || s.Height <= 0) continue;
                Raylib.DrawTexturePro(texture, s, d, Vector2.Zero, 0, color);
            }
    }

    /// <summary>The filled part as a textured triangle fan.</summary>
    void DrawFilled(Image image, Sprite? sprite, Color color)
    {
        ImageFill.Polygon(image, fanPositions, fanUvs);
        if (fanPositions.Count < 3) return;
        Texture2D texture = sprite is null ? TextureUploads.White : textures.Of(sprite.Texture);
        Rect src = sprite?.SourceRect ?? new Rect(0, 0, 1, 1);
        float tw = texture.Width, th = texture.Height;
        // Beginning a draw mode puts raylib's default texture back, so the sprite is bound after it.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Every triangle shares point 0: five points give 0-1-2, 0-2-3 and 0-3-4.
        for (int i = 1; i + 1 < fanPositions.Count; i++)
        {
            Vertex(0, src, tw, th);
            Vertex(i, src, tw, th);
            Vertex(i + 1, src, tw, th);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void Vertex(int i, Rect src, float tw, float th)
    {
        var uv = fanUvs[i];
        var p = fanPositions[i];
        // Maps a share of the sprite to a share of the whole texture: uv 0.5 in a sprite at 64, 32
        // wide, in a 128-wide texture gives 80 / 128 = 0.625.
        Rlgl.TexCoord2f((src.x + uv.x * src.width) / tw, (src.y + uv.y * src.height) / th);
        Rlgl.Vertex2f(p.x, height - p.y);
    }

    void DrawRaw(RawImage raw)
    {
        var color = Colors.From(raw.DrawColor);
        var dest = ToWindow(raw.ScreenRect);
        if (raw.Texture is not { } t)
        {
            Raylib.DrawRectangleRec(dest, color);
            return;
        }
        var uv = raw.UvRect;
        // A UV width of 2 asks for twice the texture's width, which a repeating texture shows as
        // two tiles.
        var source = new Rectangle(uv.x * t.Width, uv.y * t.Height, uv.width * t.Width, uv.height * t.Height);
        Raylib.DrawTexturePro(textures.Of(t), source, dest, Vector2.Zero, 0, color);
    }


    void DrawText(Text text)
    {
        var lines = text.Lines;
        float size = text.PixelFontSize;
        if (size <= 0) return;
        var color = Colors.From(text.DrawColor);
        float outline = text.OutlineWidth * Math.Abs(text.RectTransform.ScreenScale.y);
        if (outline > 0)
        {
            var outlineColor = Colors.From(text.OutlineColor, text.DrawColor.a);
            // Outline copies for all lines come before any lettering, so one line's outline cannot
            // cover another's letters. Two outlined lines cost 16 draws plus 2.
            for (int d = 0; d < TextPainter.OutlineDirections.Length; d++)
                for (int i = 0; i < lines.Count; i++)
                    TextPainter.Draw(font.Font, lines[i].Text, new Vector2(lines[i].X, height - lines[i].Top) + TextPainter.OutlineDirections[d] * outline, size, outlineColor);
        }
        for (int i = 0; i < lines.Count; i++)
            TextPainter.Draw(font.Font, lines[i].Text, new Vector2(lines[i].X, height - lines[i].Top), size, color);
    }
}
