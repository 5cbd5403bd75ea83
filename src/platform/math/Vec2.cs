/*
 * Provides 2D vector arithmetic on plain floats, with implicit conversions to and from Vector2 and
 * Vec3 so the types mix in expressions. Lengths, distances and the equality test all build on
 * sqrMagnitude.
 */
using System.Numerics;

namespace Quillop.Platform;

/// <summary>A 2D vector of floats. Equality is approximate (squared distance below 1e-10).</summary>
public struct Vec2 : IEquatable<Vec2>
{
    public float x, y;

    public Vec2(float x, float y) { this.x = x; this.y = y; }

    public static readonly Vec2 zero = new(0, 0);
    public static readonly Vec2 one = new(1, 1);

    /// <summary>
    /// Avoids the square root, so compare it with a squared limit: within 5 means below 25.
    /// </summary>
    public readonly float sqrMagnitude => x * x + y * y;
    public readonly float magnitude => MathF.Sqrt(sqrMagnitude);

    /// <summary>Unit vector; zero for a vector of length 1e-5 or less, or one that is not a number.</summary>
    public readonly Vec2 normalized
    {
        get
        {
            float m = magnitude;
            // NaN fails this comparison too and so yields zero instead of spreading. For example,
            // (3, 4) has length 5 and gives (0.6, 0.8).
            return m > 1e-5f ? this / m : zero;
        }
    }

    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.x + b.x, a.y + b.y);
    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.x - b.x, a.y - b.y);
    public static Vec2 operator -(Vec2 a) => new(-a.x, -a.y);
    public static Vec2 operator *(Vec2 a, float d) => new(a.x * d, a.y * d);
    public static Vec2 operator *(float d, Vec2 a) => new(a.x * d, a.y * d);
    /// <summary>
    /// Dividing by zero does not throw; it gives infinite or NaN components.
    /// </summary>
    public static Vec2 operator /(Vec2 a, float d) => new(a.x / d, a.y / d);
    /// <summary>
    /// Points closer than 1e-5 are equal, which is not transitive: x values 0, 0.8e-5 and 1.6e-5
    /// match only their neighbours. NaN equals nothing.
    /// </summary>
    public static bool operator ==(Vec2 a, Vec2 b) => (a - b).sqrMagnitude < 1e-10f;
    public static bool operator !=(Vec2 a, Vec2 b) => !(a == b);

    public static float Distance(Vec2 a, Vec2 b) => (a - b).magnitude;
    public static float Dot(Vec2 a, Vec2 b) => a.x * b.x + a.y * b.y;
    public static Vec2 Lerp(Vec2 a, Vec2 b, float t)
    {
        // Clamping keeps the result between a and b, so this cannot extrapolate.
        t = Math.Clamp(t, 0f, 1f);
        return new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);
    }

    public static implicit operator Vector2(Vec2 v) => new(v.x, v.y);
    public static implicit operator Vec2(Vector2 v) => new(v.X, v.Y);
    /// <summary>
    /// Drops z silently, so a Vec3 turned into a Vec2 and back returns with z = 0.
    /// </summary>
    public static implicit operator Vec2(Vec3 v) => new(v.x, v.y);
    public static implicit operator Vec3(Vec2 v) => new(v.x, v.y, 0);

    public readonly bool Equals(Vec2 other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vec2 v && this == v;
    /// <remarks>Approximate equality cannot hash consistently; vectors are not meant as dictionary keys.</remarks>
    public override readonly int GetHashCode() => 0;
    public override readonly string ToString() => $"({x:0.###}, {y:0.###})";
}
