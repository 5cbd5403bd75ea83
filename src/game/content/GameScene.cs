using Quillop.Platform;

namespace Quillop;

/// <summary>The one game scene: camera, ocean, the application's services, the start platform, the controller, the runner and the UI.</summary>
/// <remarks>Objects are created in the order their creation moments need: the manager before the controller, the camera before the runner.</remarks>
public static class GameScene
{
    public const string Name = "Game";

    public static void Register(Engine engine) => engine.RegisterScene(Name, Build);

    public static void Build(Engine engine)
    {
        // Built before the first frame, the start scene makes the bursts' copies too, so a level's first bins and gears take
        // them from the pool rather than building them in play. A reload is a frame of play, and finds the pools as the
        // last scene left them: kept copies outlive scene loads.
        if (engine.Time.FrameCount == 0)
        {
            engine.FillPool(BallBurst.Template);
            engine.FillPool(BallBurst.Tinted);
        }
        var camera = CameraRig.Build(engine);
        Ocean.Build(engine, Art.Ocean(0));
        AppServices.Build(engine);
        var platform = StartPlatform.Build(engine);

        var controller = engine.Create("GameController");
        // Levels are spawned here, where the start platform ends.
        controller.Transform.Position = new Vec3(0, 0, 2);
        var game = controller.AddComponent<GameController>(g =>
        {
            g.Levels = LevelSet.Templates;
            g.startPlatfrom = platform;
            g.oceanTexture = OceanTextures();
        });

        var runner = RunnerRig.Build(engine, camera);
        // The wing bought with a video is the runner's first wing set, as a wing pickup gives it.
        game.wing = runner.wing1;
        GameUi.Build(engine, game, runner);
        ChestRoomUi.Build(engine, game.canvas1.SceneObject, runner);
    }

    static Texture[] OceanTextures()
    {
        var textures = new Texture[ColorManager.oceanColors.Length];
        for (int i = 0; i < textures.Length; i++) textures[i] = Art.Ocean(i);
        return textures;
    }
}
