namespace Quillop.Platform;

/// <summary>What a load asks the ad network for. The game sends the default request: no keywords, no extras.</summary>
public sealed class AdRequest
{
    AdRequest() { }

    public static AdRequest Default() => new();
}
