using Quillop.Platform;

namespace Quillop;

/// <summary>The pieces the animal costumes are built from: primitives placed in the costume's frame, whose unit is the runner's head.</summary>
/// <remarks>In that frame the runner's head is a sphere of diameter 1 at the origin, its face towards +z; the torso hangs below it,
/// its top at about y −0.5 and its back at z −0.42. The camera follows behind the runner, so ears, horns, fins, wings and tails
/// carry the silhouette; faces show in the shop's portraits.</remarks>
internal sealed class AnimalParts(Engine engine, SceneObject root)
{
    /// <summary>Where a tail leaves the runner's back.</summary>
    public static readonly Vec3 TailRoot = new(0, -1.55f, -0.42f);

    /// <summary>Where wings sit between the shoulders.</summary>
    public static readonly Vec3 Shoulders = new(0, -0.85f, -0.44f);

    public SceneObject Root => root;

    /// <summary>A surface in its own colour with a faint glow of it, as the runner's own body is lit.</summary>
    public static Material Paint(string name, Rgba colour, float glow = 0.15f) =>
        new(name) { Color = colour, EmissionColor = colour, EmissionStrength = glow };

    public SceneObject Part(string name, Mesh mesh, Material material, Vec3 position, Vec3 size, Vec3 euler = default, SceneObject? parent = null)
    {
        var o = engine.Create(name, parent ?? root);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = Quat.Euler(euler);
        o.Transform.LocalScale = size;
        o.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
        return o;
    }

    /// <summary>An empty joint to hang turned pieces from.</summary>
    public SceneObject Joint(string name, Vec3 position, Vec3 euler = default, SceneObject? parent = null)
    {
        var o = engine.Create(name, parent ?? root);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = Quat.Euler(euler);
        return o;
    }

    /// <summary>The same piece on the left and the right: <paramref name="position"/> and <paramref name="euler"/> are the right one's, mirrored for the left.</summary>
    public void Pair(string name, Mesh mesh, Material material, Vec3 position, Vec3 size, Vec3 euler = default, SceneObject? parent = null)
    {
        Part("Right" + name, mesh, material, position, size, euler, parent);
        Part("Left" + name, mesh, material, new Vec3(-position.x, position.y, position.z), size, new Vec3(euler.x, -euler.y, -euler.z), parent);
    }

    /// <summary>A hood over the runner's head, a little larger than it, in the animal's colour.</summary>
    public SceneObject Hood(Material material, Vec3? size = null, Vec3? position = null) =>
        Part("Hood", Primitives.Sphere, material, position ?? Vec3.zero, size ?? Vec3.one * 1.1f);

    /// <summary>Eyes on the front of the hood: a white with a pupil, or one glowing colour when <paramref name="pupil"/> is null.</summary>
    public void Eyes(Material white, Material? pupil, float spread = 0.19f, float height = 0.08f, float size = 0.2f)
    {
        float z = FrontZ(spread, height);
        Pair("Eye", Primitives.Sphere, white, new Vec3(spread, height, z), new Vec3(size, size * 1.15f, size * 0.6f));
        if (pupil is not null)
            Pair("Pupil", Primitives.Sphere, pupil, new Vec3(spread, height - size * 0.05f, z + size * 0.22f), new Vec3(size * 0.5f, size * 0.6f, size * 0.3f));
    }

    /// <summary>The z of the hood's surface in front of a point, for features that sit on the face.</summary>
    public static float FrontZ(float x, float y)
    {
        const float r = 0.55f;
        float d = r * r - x * x - y * y;
        return d > 0 ? MathF.Sqrt(d) : 0;
    }

    /// <summary>A tail of capsule segments from the runner's back, each turned a little further than the last; returns the joint at its end.</summary>
    public SceneObject Tail(Material material, int segments, float length, float thickness, Vec3 startEuler, Vec3 bend)
    {
        var joint = Joint("Tail", TailRoot, startEuler);
        for (int i = 0; i < segments; i++)
        {
            float t = thickness * (1 - 0.12f * i);
            Part("Segment", Primitives.Capsule, material, new Vec3(0, length / 2, 0), new Vec3(t, length / 2, t), parent: joint);
            joint = Joint("Bend", new Vec3(0, length * 0.9f, 0), bend, joint);
        }
        return joint;
    }
}
