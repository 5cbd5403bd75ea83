namespace Quillop;

/// <summary>
/// The scene's vocabulary that behaviours compare or play and content sets: tags, the names of the markers the runner
/// reacts to, and the animation states and triggers the behaviours start. Both sides spell them from here, so a
/// misspelling fails to compile instead of a contact silently never matching.
/// </summary>
public static class SceneNames
{
    // Tags.
    public const string Player = "Player";
    public const string Ball = "Ball";
    /// <summary>The runner's stop line at a checkpoint.</summary>
    public const string StageComplete = "StageComplete";
    /// <summary>The trigger an opened checkpoint brings back to the waiting runner.</summary>
    public const string GoAhead = "GoAhead";
    /// <summary>The inside of a checkpoint's bin, where balls are counted.</summary>
    public const string BallCounter = "BallCounter";
    /// <summary>The floor of a checkpoint's bin.</summary>
    public const string CheckPointBase = "CheckPointBase";
    public const string Gear = "Gear";
    /// <summary>The road's decks, which a multiplier's big ball bursts on.</summary>
    public const string Road = "Road";
    public const string Wing = "Wing", Wing2 = "Wing2", Wing3 = "Wing3";
    public const string ScaleUp = "ScaleUp";
    /// <summary>A stretch of road where the wing offer does not show.</summary>
    public const string WingAppr = "wingappr";
    public const string Key = "Key", Key2 = "Key2", Key3 = "Key3";
    /// <summary>Where the following level is built, at a level's far end.</summary>
    public const string NextLevel = "NextLevel";
    /// <summary>The banner, interstitial and rewarded-video services' objects.</summary>
    public const string AddManager = "AddManager", AddManager2 = "AddManager2", AddManager3 = "AddManager3";
    /// <summary>The water under the road, which each new level takes along.</summary>
    public const string Ocean = "Ocean";

    // Markers: undrawn triggers across the road that the runner tells apart by their object's name.
    public const string LoadNextLevel = "LoadNextLevel";
    public const string DestroyLastLevel = "DestroyLastLevel";
    public const string LevelCompleted = "LevelCompleted";
    public const string InCave = "InCave";
    public const string OutCave = "OutCave";

    // Animation triggers and states.
    /// <summary>The runner's grow and shrink triggers.</summary>
    public const string Scale = "Scale", Reset = "Reset";
    /// <summary>The "size up" label's state over the runner.</summary>
    public const string SizeUpText = "SizeUpText";
    /// <summary>The game-over panel's star state, followed by the checkpoint failed at.</summary>
    public const string GOStar = "GOStar";
    public const string SettingBtn = "SettingBtn", SettingBtnReturn = "SettingBtnReturn";
    public const string Information = "Information", InformationReturn = "InformationReturn";
}
