using Quillop.Platform;

namespace Quillop;

/// <summary>The main camera behind and above the runner, and the sun.</summary>
public static class CameraRig
{
    public const float FieldOfView = 63f;
    public const float Pitch = 23.856f;

    public static Camera Build(Engine engine)
    {
        var o = engine.Create("Main Camera");
        o.Tag = RenderWorld.MainCameraTag;
        // The rest position sits half a unit above the controller's camera height, as the rig publishes it.
        o.Transform.Position = new Vec3(0, 9f, -9f);
        o.Transform.Rotation = Quat.Euler(Pitch, 0, 0);
        o.Transform.Interpolate = true;
        var camera = o.AddComponent<Camera>(c =>
        {
            c.FieldOfView = FieldOfView;
            c.FarClip = 400;
            c.BackgroundColor = Art.SkyHorizon;
            c.SkyColor = Art.SkyTop;
            c.FogStart = 45;
            c.FogEnd = 150;
        });
        o.AddComponent<CameraManager>();

        BuildSun(engine);
        return camera;
    }

    /// <summary>The sun: from the upper left and behind the camera; generous ambient keeps shadows soft.</summary>
    public static void BuildSun(Engine engine)
    {
        var sun = engine.Create("Sun");
        sun.Transform.Rotation = Quat.Euler(50, 30, 0);
        sun.AddComponent<DirectionalLight>(l =>
        {
            l.Color = Rgba.FromHex(0xFFF6E8);
            l.Intensity = 0.75f;
            l.AmbientColor = Rgba.FromHex(0x8C96A8);
        });
    }
}
