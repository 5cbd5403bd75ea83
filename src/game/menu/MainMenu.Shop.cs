namespace Quillop;

/// <summary>Opening and closing the shop panel: the banner and its space give way while it is open.</summary>
public sealed partial class MainMenu
{
    public void OpenShowPanel()
    {
        GameServices.LogEvent("Shop_Open_Button_Click");
        btnSoundPlay();
        bannerViewPanel.SetActive(false);
        shopPanel.SetActive(true);
        mainPanel.SetActive(false);
        BannerAddView.instance.bannerView?.Hide();
    }

    /// <summary>Back to the main panel; the banner service requests a fresh banner on its next frame online.</summary>
    public void CloseShopPanel()
    {
        btnSoundPlay();
        GameServices.LogEvent("Shop_Close_Button_Click");
        shopPanel.SetActive(false);
        mainPanel.SetActive(true);
        BannerAddView.instance.banneron = 0;
        if (Manager.instance.isNetWorkOn) bannerViewPanel.SetActive(true);
    }
}
