using System.Numerics;
using Quillop.Platform;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>
/// Text placed in the world: each label's lines as glyph quads in 3D, facing the camera or lying in the object's
/// plane, hidden behind the scene's surfaces by the depth test like any other object.
/// </summary>
sealed class LabelRenderer
{
    readonly UiFont font;

    public LabelRenderer(UiFont font) { this.font = font; }


    /// <summary>Draws inside the 3D pass, with the camera's matrices still in place.</summary>
    public void Draw(Engine engine, Matrix4x4 cameraWorld, float blend)
    {
        var labels = engine.UiSystem.Labels;
        if (labels.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        // Depth is tested, not written: the outline and the letters over it lie in one plane.
        Rlgl.DisableDepthMask();
        var cameraRight = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, cameraWorld));
        var cameraUp = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, cameraWorld));
        for (int i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (!label.IsActiveAndEnabled || label.Text.Length == 0 || label.Color.a <= 0) continue;
            var world = DrawPose.WorldMatrix(label.Transform, blend);
            Vector3 right, up;
            if (label.FaceCamera)
            {
                right = cameraRight;
                up = cameraUp;
            }
            else
            {
                // Facing along its forward axis: seen from there, the object's right runs to the viewer's left.
                right = -Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, world));
                up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, world));
            }
            float worldSize = label.Size * label.Transform.LossyScale.y / font.CapHeightShare;
            var center = world.Translation;
            if (label.OutlineWidth > 0)
            {
                float offset = label.OutlineWidth * label.Size * label.Transform.LossyScale.y;
                var outline = Colors.From(label.OutlineColor, label.Color.a);
                for (int d = 0; d < TextPainter.OutlineDirections.Length; d++)
                {
                    var shift = (right * TextPainter.OutlineDirections[d].X + up * TextPainter.OutlineDirections[d].Y) * offset;
                    DrawLines(label.Text, center + shift, right, up, worldSize, outline);
                }
            }
            DrawLines(label.Text, center, right, up, worldSize, Colors.From(label.Color));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The lines centred on <paramref name="center"/>, each centred across, the block centred on the capitals' middle.</summary>
    void DrawLines(string text, Vector3 center, Vector3 right, Vector3 up, float worldSize, Color color)
    {
        var f = font.Font;
        float scale = worldSize / f.BaseSize;
        float lineHeight = worldSize * FontTextMeasurer.LineHeightShare;
        int lineCount = 1;
        foreach (char c in text) if (c == '\n') lineCount++;
        // The top of the first line's glyph boxes, so the capitals of the whole block straddle the centre.
        float capTop = font.CapTopShare * worldSize;
        float blockTop = (lineCount - 1) * lineHeight / 2 + capTop + font.CapHeightShare * worldSize / 2;

        Rlgl.SetTexture(f.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        int start = 0, line = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            float width = 0;
            for (int i = start; i < end; i++) width += FontTextMeasurer.Advance(f, text[i]) * scale;
            float x = -width / 2, top = blockTop - line * lineHeight;
            for (int i = start; i < end; i++)
            {
                x += Glyph(f, text[i], center, right, up, x, top, scale);
            }
            start = end + 1;
            line++;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One glyph's quad with its top-left at (x, top) in the label's plane; returns the advance.</summary>
    static unsafe float Glyph(Font f, char c, Vector3 center, Vector3 right, Vector3 up, float x, float top, float scale)
    {
        int index = Raylib.GetGlyphIndex(f, c);
        var glyph = f.Glyphs[index];
        var rec = f.Recs[index];
        float advance = FontTextMeasurer.Advance(f, c) * scale;
        if (c == ' ' || rec.Width <= 0) return advance;
        float pad = f.GlyphPadding;
        float x0 = x + (glyph.OffsetX - pad) * scale, x1 = x0 + (rec.Width + 2 * pad) * scale;
        float y0 = top - (glyph.OffsetY - pad) * scale, y1 = y0 - (rec.Height + 2 * pad) * scale;
        float tw = f.Texture.Width, th = f.Texture.Height;
        float u0 = (rec.X - pad) / tw, u1 = (rec.X + rec.Width + pad) / tw;
        float v0 = (rec.Y - pad) / th, v1 = (rec.Y + rec.Height + pad) / th;
        Corner(center, right, up, x0, y1, u0, v1);
        Corner(center, right, up, x1, y1, u1, v1);
        Corner(center, right, up, x1, y0, u1, v0);
        Corner(center, right, up, x0, y0, u0, v0);
        return advance;
    }

    static void Corner(Vector3 center, Vector3 right, Vector3 up, float x, float y, float u, float v)
    {
        var p = center + right * x + up * y;
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
