/*
 * Pays coins for watched videos, either a fixed 300 or the finished level's coins again. A button
 * press shows a loaded video and raises the flag of its reward, or else puts up a notice that
 * closes itself. Payment comes separately: RewardDone starts CoinAdd if isRewardDone is set, and
 * Rewaardrun adds levelcoin in one go.
 */
using System.Collections;
using Quillop.Platform;

namespace Quillop;

public sealed partial class MainMenu
{
    public SceneObject coinGetparticles = null!;
    public SceneObject doublecoin = null!;
    public bool isRewardSetting, isRewardDone, isClickRunReward;

    /// <summary>The menu's coin reward button: 300 coins for a watched video.</summary>
    public void BtnShowRewared()
    {
        GameServices.LogEvent("Rewared_Coin_Button_Click");
        // Switched off at the press so that CoinAdd can switch the particles on afresh.
        coinGetparticles.SetActive(false);
        btnSoundPlay();
        if (RewardAddShow.instance.IsLoaded())
        {
            RewardAddShow.instance.ShowVideo();
            isRewardSetting = true;
            GameServices.LogEvent("Rewared_Coin_Video_Show");
        }
        else
        {
            ShowNoVideoNotice();
        }
    }

    /// <summary>The level-finished panel's double-coin button.</summary>
    public void Btncollectdouble()
    {
        coinGetparticles.SetActive(false);
        btnSoundPlay();
        if (RewardAddShow.instance.IsLoaded())
        {
            RewardAddShow.instance.ShowVideo();
            isClickRunReward = true;
            GameServices.LogEvent("Rewared_Coin_Video_Show");
        }
        else
        {
            ShowNoVideoNotice();
        }
    }

    void ShowNoVideoNotice()
    {
        GameController.instance.noAddPanel.SetActive(true);
        GameController.instance.noAddText.SetActive(true);
        RewardAddShow.instance.adssend = 0;
        // OnFrame ignores the back key while noAddPanel is active, so this delayed close also
        // gives the key back.
        Schedule(nameof(CloseNoAddPanel), 2f);
        GameServices.LogEvent("Rewared_Coin_Video_Ads_Not_Loaded_Redirect");
    }

    /// <summary>Pays the finished level's coins once more.</summary>
    public void Rewaardrun()
    {
        doublecoin.SetActive(false);
        DataBase.AddCoins(GameController.instance.levelcoin);
        ShowCoins();
        Schedule(nameof(wait), 1f);
    }

    public void wait() => coinGetparticles.SetActive(true);

    public void RewardDone()
    {
        isRewardSetting = false;
        GameController.instance.noAddPanel.SetActive(false);
        // Cleared once the count-up starts, so a repeated call pays nothing unless the flag is set
        // again.
        if (isRewardDone)
        {
            StartRoutine(CoinAdd());
            isRewardDone = false;
        }
        GameServices.LogEvent("Rewared_Coin_Process_Done");
    }

    /// <summary>Counts 300 coins up, 5 a frame, with the particles on from the fifth step.</summary>
    IEnumerator CoinAdd()
    {
        int added = 0;
        var settle = Wait.RealSeconds(0.1f);
        // Ends only on exactly 300, so the step must divide it: 60 steps of 5. A step of 7 would
        // pass 300 and keep paying.
        while (added != 300)
        {
            added += 5;
            DataBase.AddCoins(5);
            ShowCoins();
            if (added > 20 && !coinGetparticles.ActiveSelf) coinGetparticles.SetActive(true);
            yield return null;
        }
        yield return settle;
    }

    public void CloseNoAddPanel()
    {
        GameController.instance.noAddPanel.SetActive(false);
        GameController.instance.noAddText.SetActive(false);
    }

    /// <summary>
    /// Reads the total back after each payment. NumberLabel cuts 12,345 to 12.3K, so small
    /// additions may leave the text unchanged.
    /// </summary>
    static void ShowCoins() => GameController.instance.coinText.Value = NumberLabel.Of(DataBase.GetCoins());
}
