using System.Numerics;
using Quillop.Platform;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>The scene's float colours in raylib's byte form and as shader vectors.</summary>
static class Colors
{
    public static Color From(Rgba c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public static Color From(Rgba c, float alphaFactor) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a * alphaFactor));

    public static Vector3 Rgb(Rgba c) => new(c.r, c.g, c.b);

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
