/*
 * Gathers textures through Add, then Save paints them into one pixel buffer, filling the grid row
 * by row, and writes it as a PNG. A picture is repeated, shrunk if it exceeds its cell, centred,
 * and blended by its alpha over its own backing colour or a checkerboard. Add returns the sheet,
 * so calls can be chained.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>Lays pictures out in a grid on a backdrop, optionally tinted or repeated, and saves the sheet as a PNG.</summary>
sealed class ContactSheet(int cell, int columns, Rgba backdrop)
{
    readonly List<(Texture texture, Rgba tint, int repeat, Rgba? behind)> items = [];

    public ContactSheet Add(Texture texture, Rgba? tint = null, int repeat = 1, Rgba? behind = null)
    {
        items.Add((texture, tint ?? Rgba.white, repeat, behind));
        return this;
    }

    public void Save(string path)
    {
        const int gap = 8;
        // Rounds up so a part-filled row still gets its space: 10 items in 8 columns give 17 / 8 =
        // 2 rows.
        int rows = (items.Count + columns - 1) / columns;
        int width = columns * (cell + gap) + gap, height = rows * (cell + gap) + gap;
        var px = new byte[width * height * 4];
        for (int i = 0; i < px.Length; i += 4) Put(px, i, backdrop);
        for (int n = 0; n < items.Count; n++)
        {
            var (texture, tint, repeat, behind) = items[n];
            int ox = gap + n % columns * (cell + gap), oy = gap + n / columns * (cell + gap);
            int w = texture.Width * repeat, h = texture.Height * repeat;
            // The cap of 1 means pictures are shrunk to fit but never enlarged.
            float scale = MathF.Min(1, MathF.Min((float)cell / w, (float)cell / h));
            int dw = (int)(w * scale), dh = (int)(h * scale);
            int sx0 = ox + (cell - dw) / 2, sy0 = oy + (cell - dh) / 2;
            for (int y = 0; y < cell; y++)
                for (int x = 0; x < cell; x++)
                {
                    var under = behind ?? Checker(x, y);
                    int at = ((oy + y) * width + ox + x) * 4;
                    int lx = ox + x - sx0, ly = oy + y - sy0;
                    if (lx < 0 || ly < 0 || lx >= dw || ly >= dh) { Put(px, at, under); continue; }
                    // Dividing by the scale leads back to a source pixel, and the remainder
                    // repeats the picture: in a 128-pixel texture, position 130 reads pixel 2.
                    var c = texture.GetPixel((int)(lx / scale) % texture.Width, (int)(ly / scale) % texture.Height) * tint;
                    Put(px, at, Rgba.Lerp(under, c.WithAlpha(1), c.a));
                }
        }
        PngFile.Write(path, width, height, px);
    }

    static Rgba Checker(int x, int y) => ((x / 12 + y / 12) % 2 == 0) ? new Rgba(0.78f, 0.8f, 0.84f) : new Rgba(0.7f, 0.72f, 0.77f);

    static void Put(byte[] px, int at, Rgba c)
    {
        // Adding 0.5 before the cast rounds to the nearest byte, and the clamp keeps values
        // outside 0 to 1 from wrapping.
        px[at] = (byte)Math.Clamp(c.r * 255 + 0.5f, 0, 255);
        px[at + 1] = (byte)Math.Clamp(c.g * 255 + 0.5f, 0, 255);
        px[at + 2] = (byte)Math.Clamp(c.b * 255 + 0.5f, 0, 255);
        px[at + 3] = 255;
    }
}
