using Quillop.Platform;

namespace Quillop;

/// <summary>The one ocean surface of the scene; levels dress it with the chosen ocean texture.</summary>
public static class Ocean
{
    const float Size = 500, Tile = 12;
    /// <summary>The height of the water's surface.</summary>
    public const float Surface = -1.6f;

    public static SceneObject Build(Engine engine, Texture water)
    {
        var o = engine.Create("Ocean");
        o.Tag = SceneNames.Ocean;
        o.Transform.Position = new Vec3(0, Surface, 120);
        o.Transform.LocalScale = new Vec3(Size, 1, Size);
        var material = new Material("Ocean") { Backdrop = true, MainTexture = water, MainTextureScale = new Vec2(Size / Tile, Size / Tile) };
        o.AddComponent<MeshRenderer>(r => { r.Mesh = Primitives.Plane; r.Material = material; });
        o.AddComponent<OceanFollow>(f => f.tileSize = Tile);
        return o;
    }
}
