namespace Quillop.Platform;

/// <summary>Which platform the game runs on; some features (haptics, the share sheet) exist only on Android.</summary>
public enum AppPlatform
{
    Desktop = 0,
    Android = 1,
}
