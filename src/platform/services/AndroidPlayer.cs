namespace Quillop.Platform;

/// <summary>The engine's Android player class, whose static field holds the activity the game runs in.</summary>
public static class AndroidPlayer
{
    public const string ClassName = "quillop.platform.PlayerActivity";
    public const string CurrentActivityField = "currentActivity";
}
