using Quillop.Platform;

namespace Quillop.Bench;

/// <summary>The level trees the game controller holds, to tell the frames that spawn or destroy a level from the others.</summary>
readonly record struct LevelTrees(SceneObject? Current, SceneObject? Previous, bool CurrentGone, bool PreviousGone)
{
    public static LevelTrees Of(GameController game) =>
        new(game.currentLevel, game.destroyLevel, game.currentLevel?.Destroyed ?? false, game.destroyLevel?.Destroyed ?? false);

    /// <summary>Whether a level was spawned or destroyed since <paramref name="before"/> was taken.</summary>
    public static bool Changed(LevelTrees before, GameController game) => before != Of(game);
}
