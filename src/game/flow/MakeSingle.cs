using Quillop.Platform;

namespace Quillop;

/// <summary>Makes sure exactly one of each advert service exists across scene reloads.</summary>
public sealed class MakeSingle : Behaviour
{
    public Template BannerAds = null!;
    public Template InterstitialAds = null!;
    public Template RewaredAds = null!;

    protected override void OnCreate()
    {
        if (Engine.FindWithTag(SceneNames.AddManager) is null) Spawn(BannerAds);
        if (Engine.FindWithTag(SceneNames.AddManager2) is null) Spawn(InterstitialAds);
        if (Engine.FindWithTag(SceneNames.AddManager3) is null) Spawn(RewaredAds);
    }
}
