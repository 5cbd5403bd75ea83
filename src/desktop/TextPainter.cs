using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>Draws and measures strings through a reused UTF-8 buffer, so text drawn every frame allocates nothing.</summary>
static class TextPainter
{
    static byte[] buffer = new byte[256];

    /// <summary>Where an outline's copies go around a text, as unit offsets: the four sides and the four diagonals.</summary>
    public static readonly Vector2[] OutlineDirections =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    public static unsafe void Draw(Font font, string text, Vector2 position, float size, Color color, float spacing = 0)
    {
        fixed (byte* p = Encode(text)) Raylib.DrawTextEx(font, (sbyte*)p, position, size, spacing, color);
    }

    /// <summary>The text followed by a terminating zero, in the shared buffer.</summary>
    static byte[] Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (buffer.Length < needed) buffer = new byte[Math.Max(needed, buffer.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, buffer);
        buffer[n] = 0;
        return buffer;
    }
}
