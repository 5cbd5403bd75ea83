using Quillop.Platform;

namespace Quillop;

/// <summary>Keeps the ocean under the camera as the road runs on, scrolling its texture so the water stays put in the world.</summary>
public sealed class OceanFollow : Behaviour
{
    public float ahead = 120;
    public float tileSize = 10;

    MeshRenderer surface = null!;

    protected override void OnCreate() => surface = SceneObject.GetComponent<MeshRenderer>()!;

    protected override void OnLateFrame()
    {
        if (Engine.RenderWorld.MainCamera is not { } camera) return;
        float z = camera.Transform.Position.z + ahead;
        var p = Transform.Position;
        Transform.Position = new Vec3(p.x, p.y, z);
        var material = surface.Material;
        material.MainTextureOffset = new Vec2(p.x / tileSize, z / tileSize);
    }
}
