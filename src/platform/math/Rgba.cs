/*
 * Holds a colour as plain floats and does its arithmetic channel by channel, alpha included. No
 * channel is clamped, so sums of scaling can leave 0..1 and the caller must bring them back where
 * that matters. FromHex goes through FromBytes and leaves alpha at 1. Equality is exact, which
 * lets the hash code use the channel values.
 */
namespace Quillop.Platform;

/// <summary>A colour as four floats in 0..1.</summary>
public struct Rgba : IEquatable<Rgba>
{
    public float r, g, b, a;

    public Rgba(float r, float g, float b, float a = 1f) { this.r = r; this.g = g; this.b = b; this.a = a; }

    public static readonly Rgba white = new(1, 1, 1);
    public static readonly Rgba black = new(0, 0, 0);
    public static readonly Rgba red = new(1, 0, 0);
    public static readonly Rgba green = new(0, 1, 0);
    public static readonly Rgba blue = new(0, 0, 1);
    /// <summary>
    /// Not pure (1, 1, 0), so it differs from FromHex(0xFFFF00).
    /// </summary>
    public static readonly Rgba yellow = new(1, 0.92f, 0.016f);
    public static readonly Rgba clear = new(0, 0, 0, 0);

    /// <summary>From 0..255 channel values, as colours are usually written.</summary>
    public static Rgba FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From a hex number 0xRRGGBB.</summary>
    public static Rgba FromHex(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Rgba Lerp(Rgba x, Rgba y, float t)
    {
        // Only t is limited, so 1.5 gives y. Colours are not weighted by alpha: red to clear at
        // 0.5 is (0.5, 0, 0, 0.5).
        t = Math.Clamp(t, 0f, 1f);
        return new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    /// <summary>
    /// Scales alpha too: white * 0.5 is half transparent; follow with WithAlpha to keep the
    /// opacity.
    /// </summary>
    public static Rgba operator *(Rgba c, float k) => new(c.r * k, c.g * k, c.b * k, c.a * k);
    public static Rgba operator *(Rgba x, Rgba y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    public static bool operator ==(Rgba x, Rgba y) => x.Equals(y);
    public static bool operator !=(Rgba x, Rgba y) => !x.Equals(y);

    public readonly Rgba WithAlpha(float alpha) => new(r, g, b, alpha);

    public readonly bool Equals(Rgba o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override readonly bool Equals(object? obj) => obj is Rgba c && Equals(c);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => $"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})";
}
