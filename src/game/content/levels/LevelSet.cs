/*
 * Pairs a name with the Build method of its level, for 24 levels in play order. The entries hold
 * the methods without calling them, so making the list builds no level.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>The level templates in play order; the game controller spawns them by level number.</summary>
public static class LevelSet
{
    /// <summary>
    /// The initializer runs once and callers share the one array, so a changed element shows
    /// everywhere. Level n sits at index n - 1; inserting or reordering entries shifts the
    /// numbering.
    /// </summary>
    public static Template[] Templates { get; } =
    {
        new("Level1", LevelOne.Build),
        new("Level2", LevelTwo.Build),
        new("Level3", LevelThree.Build),
        new("Level4", LevelFour.Build),
        new("Level5", LevelFive.Build),
        new("Level6", LevelSix.Build),
        new("Level7", LevelSeven.Build),
        new("Level8", LevelEight.Build),
        new("Level9", LevelNine.Build),
        new("Level10", LevelTen.Build),
        new("Level11", LevelEleven.Build),
        new("Level12", LevelTwelve.Build),
        new("Level13", LevelThirteen.Build),
        new("Level14", LevelFourteen.Build),
        new("Level15", LevelFifteen.Build),
        new("Level16", LevelSixteen.Build),
        new("Level17", LevelSeventeen.Build),
        new("Level18", LevelEighteen.Build),
        new("Level19", LevelNineteen.Build),
        new("Level20", LevelTwenty.Build),
        new("Level21", LevelTwentyOne.Build),
        new("Level22", LevelTwentyTwo.Build),
        new("Level23", LevelTwentyThree.Build),
        new("Level24", LevelTwentyFour.Build),
    };
}
