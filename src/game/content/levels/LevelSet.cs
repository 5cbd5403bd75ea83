using Quillop.Platform;

namespace Quillop;

/// <summary>The level templates in play order; the game controller spawns them by level number.</summary>
public static class LevelSet
{
    public static Template[] Templates { get; } =
    {
        new("Level1", LevelOne.Build),
        new("Level2", LevelTwo.Build),
    };
}
