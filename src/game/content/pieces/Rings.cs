using Quillop.Platform;

namespace Quillop;

/// <summary>
/// Rings 1 across lying flat, with tubes thinner than the primitive torus's: a large ring scaled up from the torus
/// grows its tube with it, so a halo or a band needs a slimmer one.
/// </summary>
public static class Rings
{
    /// <summary>Tube 0.12 thick: a band round a small body.</summary>
    public static Mesh Slim { get; } = Make("SlimRing", 0.06f);

    static Mesh Make(string name, float tube)
    {
        var builder = new MeshBuilder();
        builder.AddSurface(8, 40, (u, v) =>
        {
            float around = u * 2 * MathF.PI, turn = v * 2 * MathF.PI;
            var ring = new Vec3(MathF.Cos(around), 0, MathF.Sin(around));
            var normal = ring * MathF.Cos(turn) + Vec3.up * MathF.Sin(turn);
            return (ring * (0.5f - tube) + normal * tube, normal);
        });
        return builder.ToMesh(name);
    }
}
