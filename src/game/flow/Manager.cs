using Quillop.Platform;

namespace Quillop;

/// <summary>The application's settings and the hand-over state between a scene and its reload; the first one survives reloads.</summary>
public sealed class Manager : Behaviour
{
    public static Manager instance = null!;

    public int restartCount;
    public int isLastColor;
    public int colorNo, oceneNo;
    public int setIsGameRestart;
    public bool isNetWorkOn;

    public string strLike = StorePage;
    public string strRateUs = StorePage;
    public string strMoreApp = StorePage;
    public string strPrivacyPolicy = "https://quillop.example/privacy";
    public string strShareApp = "https://quillop.example/play";

    /// <summary>Unit ids of the ads stand-in's test units: they always fill while the network is reachable.</summary>
    public string interstitialId = "test-interstitial";
    public string bannerID = "test-banner";
    public string RewardID = "test-rewarded";

    public bool isBannerAdsShow = true;
    public bool isAdaptiveAds = true;
    public bool isSmartAdsShow = true;
    public SceneObject? banner;
    public float showcount;

    public const string ApplicationId = "com.quillop.game";
    public const string StorePage = "market://details?id=" + ApplicationId;

    protected override void OnCreate()
    {
        RunCopy.Claim(ref instance, this);
        isNetWorkOn = GameServices.IsReachable;
    }

    protected override void OnFrame()
    {
        showcount += Time.DeltaTime;
        bool reachable = GameServices.IsReachable;
        banner?.SetActive(reachable && showcount <= 3.0f);
        if (!reachable) showcount = 0;
    }
}
