namespace Quillop.Platform;

/// <summary>Draws a mesh with a material at its object's pose while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    Mesh mesh = Primitives.Cube;
    Material? material;
    RenderWorld? world;

    /// <summary>Position in the render world's list, for removal without a search.</summary>
    internal int WorldIndex { get; set; } = -1;

    public Mesh Mesh
    {
        get => mesh;
        set
        {
            if (mesh == value) return;
            mesh = value;
            if (WorldIndex >= 0) world?.Changed();
        }
    }

    /// <summary>The shared material: changing it changes every renderer that uses it. A renderer given none gets its own.</summary>
    public Material Material
    {
        get => material ??= new Material(SceneObject.Name);
        set
        {
            if (material == value) return;
            material = value;
            if (WorldIndex >= 0) world?.Changed();
        }
    }

    protected internal override void OnEnable()
    {
        world = Engine.RenderWorld;
        _ = Material;
        world.Add(this);
    }

    protected internal override void OnDisable() => world?.Remove(this);
}
