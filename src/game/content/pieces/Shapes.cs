using Quillop.Platform;

namespace Quillop;

/// <summary>Short ways to put the content's primitive pieces in place: drawn, solid, or an invisible trigger.</summary>
/// <remarks>Sizes are the objects' local scales, so a box collider of unit size covers the drawn box.</remarks>
public static class Shapes
{
    public static SceneObject Visual(Engine engine, SceneObject parent, string name, Vec3 position, Vec3 size, Mesh mesh, Material material)
    {
        var o = engine.Create(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = size;
        o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
        return o;
    }

    public static SceneObject Visual(Engine engine, SceneObject parent, string name, Vec3 position, Vec3 size, Vec3 euler, Mesh mesh, Material material)
    {
        var o = Visual(engine, parent, name, position, size, mesh, material);
        o.Transform.LocalRotation = Quat.Euler(euler);
        return o;
    }

    /// <summary>A drawn box that balls bounce off.</summary>
    public static SceneObject SolidBox(Engine engine, SceneObject parent, string name, Vec3 position, Vec3 size, Material material)
    {
        var o = Visual(engine, parent, name, position, size, Primitives.Cube, material);
        o.AddComponent<BoxCollider>();
        return o;
    }

    /// <summary>An undrawn box that only reports contacts.</summary>
    public static SceneObject Trigger(Engine engine, SceneObject parent, string name, string tag, Vec3 position, Vec3 size)
    {
        var o = engine.Create(name, parent);
        o.Tag = tag;
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = size;
        o.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        return o;
    }

    public static Material Glow(string name, Rgba color, float strength = 0.6f) =>
        new(name) { Color = color, EmissionColor = color, EmissionStrength = strength };

    public static Material Matte(string name, Rgba color) => new(name) { Color = color };
}
