/*
 * Lays out a fixed scene in one call to Build: camera, sun and ocean first, then a Level object
 * that must exist before the road, walls, balls and sign are placed under it, and the HUD last.
 * The size constants tie the parts together: the road's top is at y = 0, the balls start one
 * radius above it and the walls stand at its edges. Nothing here runs after Build, so the sign and
 * the HUD keep their first text while physics moves the balls.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>
/// A small real scene for the desktop program until the game scene exists: a coloured road with low walls over a
/// textured ocean, a few hundred balls resting on it as physics bodies, a sign in the world, a camera behind and above, a light,
/// and a HUD panel with a ball icon and a count.
/// </summary>
public static class DemoScene
{
    public const string Name = "RenderDemo";
    /// <summary>
    /// Also decides how far the balls reach: 300 make ten clusters, the last centred at z = 40.8.
    /// An eleventh would be centred at z = 45, almost under the sign at 46.
    /// </summary>
    public const int BallCount = 300;
    public const float BallRadius = 0.2f;
    public const float RoadWidth = 4.6f, RoadLength = 120f;

    public const string HudPanelName = "HUD Panel";

    public static Rgba RoadColor => ColorManager.PlatfromColor[0];
    /// <summary>
    /// Used for both the balls' material and the HUD icon, so the two match. Index 1 needs a
    /// palette of at least two colours.
    /// </summary>
    public static Rgba BallColor => ColorManager.ballColors[1];
    public static Rgba HudTextColor => Rgba.white;

    public static void Build(Engine engine)
    {
        AddCamera(engine);
        CameraRig.BuildSun(engine);
        AddOcean(engine);
        var level = engine.Create("Level");
        AddRoad(engine, level);
        AddBalls(engine, level);
        AddSign(engine, level);
        AddHud(engine);
    }

    /// <summary>
    /// Repeats the angle and field of view of CameraRig but adds no CameraManager, so this code
    /// leaves the camera where it is placed.
    /// </summary>
    static void AddCamera(Engine engine)
    {
        var o = engine.Create("Main Camera");
        o.Tag = RenderWorld.MainCameraTag;
        o.Transform.Position = new Vec3(0, 8.5f, -9f);
        o.Transform.Rotation = Quat.Euler(23.856f, 0, 0);
        o.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 63;
            c.FarClip = 400;
            c.BackgroundColor = Art.SkyHorizon;
            c.SkyColor = Art.SkyTop;
            c.FogStart = 40;
            c.FogEnd = 140;
        });
    }

    /// <summary>
    /// No OceanFollow is attached, unlike in Ocean.Build: the water stays centred at z = 100, which
    /// suits a camera that does not travel. It lies one unit below the road's underside at y =
    /// -0.5.
    /// </summary>
    static void AddOcean(Engine engine)
    {
        var o = engine.Create("Ocean");
        o.Transform.Position = new Vec3(0, -1.5f, 100);
        o.Transform.LocalScale = new Vec3(400, 1, 400);
        var water = new Material("Ocean") { Backdrop = true, MainTexture = Art.Ocean(3), MainTextureScale = new Vec2(30, 30) };
        o.AddComponent<MeshRenderer>(r => { r.Mesh = Primitives.Plane; r.Material = water; });
    }

    static void AddRoad(Engine engine, SceneObject level)
    {
        var tint = new Material("Level Colour")
        {
            Color = RoadColor,
            EmissionColor = RoadColor,
            EmissionStrength = 0.35f,
            MainTexture = Art.Road,
            // The road picture spans one road width across; repeat it along so its markings keep their shape.
            MainTextureScale = new Vec2(1, RoadLength / RoadWidth),
        };
        // The centre is half the thickness below zero, which puts the top at y = 0. Along z the
        // road is centred at 50 and runs from -10 to 110, so its near end is behind the camera at
        // z = -9.
        Box(engine, level, "Road", new Vec3(0, -0.25f, RoadLength / 2 - 10), new Vec3(RoadWidth, 0.5f, RoadLength), tint);
        var wall = new Material("Wall") { Color = Rgba.Lerp(RoadColor, Rgba.white, 0.45f), EmissionColor = RoadColor, EmissionStrength = 0.25f };
        // The 0.12 is half the wall's thickness: each centre is at 2.42, so the inner face meets
        // the road's edge at 2.3 and the full road width stays free.
        foreach (float side in new[] { -1f, 1f })
            Box(engine, level, side < 0 ? "Left Wall" : "Right Wall", new Vec3(side * (RoadWidth / 2 + 0.12f), 0.2f, RoadLength / 2 - 10), new Vec3(0.24f, 0.4f, RoadLength), wall);
    }

    /// <summary>A count floating over the far end of the balls, as a bin shows its count.</summary>
    static void AddSign(Engine engine, SceneObject level)
    {
        var o = engine.Create("Sign", level);
        o.Transform.Position = new Vec3(0, 2.2f, 46);
        o.AddComponent<TextLabel>(l =>
        {
            l.Text = $"0 / {BallCount}";
            l.Size = 0.9f;
            l.Color = Rgba.white;
            l.OutlineWidth = 0.08f;
        });
    }

    static void AddHud(Engine engine)
    {
        var canvas = engine.Create("HUD");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>(s => s.MatchWidthOrHeight = 0.5f);

        var panel = engine.Create(HudPanelName, canvas);
        panel.AddComponent<RectTransform>(r => r.Place(new Vec2(0.5f, 1), new Vec2(420, 120), new Vec2(0, -48)));
        panel.AddComponent<Image>(i =>
        {
            i.Sprite = ToSprite(Art.RoundedRect);
            i.Type = ImageType.Sliced;
            i.Color = new Rgba(0.08f, 0.1f, 0.18f, 0.8f);
            i.RaycastTarget = false;
        });

        // Offsets count from the panel's left edge: the icon takes 84 from 24 and the count takes
        // 290 from 124, ending at 414 inside the 420-wide panel.
        var icon = engine.Create("Ball Icon", panel);
        icon.AddComponent<RectTransform>(r => r.Place(new Vec2(0, 0.5f), new Vec2(84, 84), new Vec2(24, 0)));
        icon.AddComponent<Image>(i => { i.Sprite = ToSprite(Art.Circle); i.Color = BallColor; i.RaycastTarget = false; });

        var count = engine.Create("Ball Count", panel);
        count.AddComponent<RectTransform>(r => r.Place(new Vec2(0, 0.5f), new Vec2(290, 100), new Vec2(124, 0)));
        count.AddComponent<Text>(t =>
        {
            t.Value = $"{BallCount} balls";
            t.FontSize = 52;
            t.Alignment = TextAlignment.MiddleLeft;
            t.Color = HudTextColor;
            t.OutlineWidth = 3;
            t.RaycastTarget = false;
        });
    }

    /// <summary>
    /// Makes a new sprite on each call over the art's own texture. The border goes along because a
    /// sliced image, such as the panel, needs it to keep its corners unstretched.
    /// </summary>
    internal static Sprite ToSprite(SpriteArt art) =>
        new(art.Name, art.Texture, border: new SpriteBorder(art.Border.Left, art.Border.Bottom, art.Border.Right, art.Border.Top), pixelsPerUnit: art.PixelsPerUnit);

    /// <summary>
    /// The scale alone sizes both the mesh and the collider, so the two agree. It is a local scale,
    /// so size holds as given only under an unscaled parent, as Level is. Without a RigidBody the
    /// box stays put.
    /// </summary>
    static void Box(Engine engine, SceneObject parent, string name, Vec3 center, Vec3 size, Material material)
    {
        var o = engine.Create(name, parent);
        o.Transform.Position = center;
        o.Transform.LocalScale = size;
        o.AddComponent<MeshRenderer>(r => { r.Mesh = Primitives.Cube; r.Material = material; });
        o.AddComponent<BoxCollider>();
    }

    /// <summary>Clusters of balls along the road, as a level lays them out for the runner to sweep up.</summary>
    static void AddBalls(Engine engine, SceneObject level)
    {
        var material = new Material("Ball") { Color = BallColor, EmissionColor = BallColor, EmissionStrength = 0.2f };
        const int perCluster = 30;
        for (int i = 0; i < BallCount; i++)
        {
            // For example, ball 65 is number 5 of cluster 2: an even cluster, so it is centred at
            // x = -0.5 and z = 11.4.
            int cluster = i / perCluster, k = i % perCluster;
            // A sunflower spiral packs each cluster evenly without overlaps.
            float angle = k * 2.39996f;
            // The square root gives every ball about the same area. The last one, k = 29, lies
            // 1.36 out, so with the 0.5 side shift and its own radius a cluster reaches x = 2.06,
            // inside the walls at 2.3.
            float radius = 0.25f * MathF.Sqrt(k + 0.5f);
            float x = (cluster % 2 == 0 ? -0.5f : 0.5f) + radius * MathF.Cos(angle);
            float z = 3 + cluster * 4.2f + radius * MathF.Sin(angle);
            var ball = engine.Create("Ball", level);
            ball.Tag = SceneNames.Ball;
            // One radius above the road's top at y = 0, so the ball starts in contact instead of
            // dropping or being pushed out.
            ball.Transform.Position = new Vec3(x, BallRadius, z);
            ball.Transform.LocalScale = Vec3.one * (BallRadius * 2);
            ball.AddComponent<MeshRenderer>(r => { r.Mesh = Primitives.LowPolySphere; r.Material = material; });
            ball.AddComponent<SphereCollider>();
            ball.AddComponent<RigidBody>();
        }
    }
}
