using Quillop.Platform;

namespace Quillop;

/// <summary>The scenes the game can load, and the one a host opens first.</summary>
public static class SceneCatalog
{
    public const string StartScene = GameScene.Name;

    public static void Register(Engine engine)
    {
        GameScene.Register(engine);
        DemoPlayScene.Register(engine);
    }
}
