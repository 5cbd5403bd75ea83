using Quillop.Platform;

namespace Quillop;

/// <summary>
/// Rings 1 across lying flat, with tubes thinner than the primitive torus's: a large ring scaled up from the torus
/// grows its tube with it, so a halo or a band needs a slimmer one.
/// </summary>
public static class Rings
{
    /// <summary>
    /// Tube 0.12 thick: a band round a small body. Drawn with half the sides below 96 pixels across, where the two stray
    /// from round by under a pixel.
    /// </summary>
    public static Mesh Slim { get; } = Make("SlimRing", 0.06f, 40, Make("SimpleSlimRing", 0.06f, 20), 96);

    static Mesh Make(string name, float tube, int sides, Mesh? simpler = null, float simplerBelowPixels = 0)
    {
        var builder = new MeshBuilder();
        builder.AddSurface(8, sides, (u, v) =>
        {
            float around = u * 2 * MathF.PI, turn = v * 2 * MathF.PI;
            var ring = new Vec3(MathF.Cos(around), 0, MathF.Sin(around));
            var normal = ring * MathF.Cos(turn) + Vec3.up * MathF.Sin(turn);
            return (ring * (0.5f - tube) + normal * tube, normal);
        });
        return builder.ToMesh(name, simpler, simplerBelowPixels);
    }
}
