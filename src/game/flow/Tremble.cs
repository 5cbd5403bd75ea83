using Quillop.Platform;

namespace Quillop;

/// <summary>The shake step shared by shaking objects and balls about to burst: a random offset on the chosen axes.</summary>
public static class Tremble
{
    public static Vec3 Around(GameRandom random, Vec3 origin, float amount, bool x, bool y, bool z)
    {
        var p = origin;
        if (x) p.x = random.Range(origin.x - amount, origin.x + amount);
        if (y) p.y = random.Range(origin.y - amount, origin.y + amount);
        if (z) p.z = random.Range(origin.z - amount, origin.z + amount);
        return p;
    }
}
