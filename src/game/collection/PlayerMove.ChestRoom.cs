using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The chest room: nine gift boxes opened with three keys, one of them holding the next animal and the others coins;
/// three more keys for a rewarded video; closed by the no-thanks and continue buttons.
/// </summary>
public sealed partial class PlayerMove
{
    public SceneObject cestroom = null!;
    public SceneObject giftbuttonHolder = null!, showdiamondHolder = null!, keyshowholder = null!, charactershowholder = null!;
    public SceneObject[] giftbutton = Array.Empty<SceneObject>();
    public SceneObject[] showdiamond = Array.Empty<SceneObject>();
    public SceneObject[] keyshow = Array.Empty<SceneObject>();
    public SceneObject[] charactershow = Array.Empty<SceneObject>();
    public int TotalGiftbutton, Totaldiamodshow, TotalKeyshow, Totalseecharacter;
    public int showchestcount;
    public int rendomcount;
    public SceneObject buykeybutton = null!, notcollectbt = null!, Taptocontinuebtn = null!;
    public bool isGetkey;

    /// <summary>Animal 1's picture in its opened box; the other eight are the animals' preview pictures.</summary>
    public Texture blacktexture = null!;

    bool isbtClick;
    RawImage blackimg = null!, redimg = null!, fish1img = null!, humanimg = null!, catimg = null!;
    RawImage fish2img = null!, wolfimg = null!, dragon1img = null!, dragon2img = null!;

    /// <summary>What each box pays; the winning box pays nothing. All nine come to 1114.</summary>
    static readonly int[] giftCoins = { 150, 80, 70, 99, 200, 120, 105, 40, 250 };

    /// <summary>The coins in box <paramref name="box"/> (0 to 8) when it is not the winning box.</summary>
    public static int GiftCoins(int box) => giftCoins[box];

    /// <summary>Box <paramref name="click"/> (0 to 8) opens for one key: the animal on offer in the winning box, coins in the others.</summary>
    public void gitfbtClick(int click)
    {
        if (!AnyRoomKeyLeft()) return;
        if (click == rendomcount) AwardAnimal(click);
        else PayGift(click);
        TakeRoomKey();
    }

    bool AnyRoomKeyLeft()
    {
        for (int i = 0; i < keyshow.Length; i++)
            if (keyshow[i].ActiveSelf) return true;
        return false;
    }

    /// <summary>
    /// The animal on offer is won, selected and worn at once. The shop's marks, locks and preview follow from the
    /// menu's every-frame apply, now that the skin mode is the animal's.
    /// </summary>
    void AwardAnimal(int box)
    {
        int k = showchestcount;
        // No animal to give: the box stays closed, though its key is spent.
        if (k < 1 || k > 9) return;

        var prefs = GameServices.Prefs;
        Selectanimal = 2;
        prefs.SetInt("selectply", 2);
        PlayerSelect = k;
        prefs.SetInt("stplayer", k);

        ref var shown = ref AwardImage(k);
        shown = showdiamond[box].GetComponent<RawImage>()!;
        shown.Texture = k == 1 ? blacktexture : AnimalPreview(k);
        showdiamond[box].SetActive(true);
        giftbutton[box].SetActive(false);

        // The animals before it in the award order come off; animal 1 takes off animal 2's.
        if (k == 1) AnimalModel(2).SetActive(false);
        for (int n = 1; n < k; n++) AnimalModel(n).SetActive(false);
        AnimalModel(k).SetActive(true);
        ColorManager.Tint(PlayerBody.GetComponent<MeshRenderer>()!.Material, AnimalBodyColour(k));
    }

    ref RawImage AwardImage(int k)
    {
        switch (k)
        {
            case 1: return ref blackimg;
            case 2: return ref redimg;
            case 3: return ref fish1img;
            case 4: return ref humanimg;
            case 5: return ref catimg;
            case 6: return ref fish2img;
            case 7: return ref wolfimg;
            case 8: return ref dragon1img;
            default: return ref dragon2img;
        }
    }

    void PayGift(int box)
    {
        DataBase.AddCoins(giftCoins[box]);
        GameController.instance.coinText.Value = NumberLabel.Of(DataBase.GetCoins());
        showdiamond[box].SetActive(true);
        giftbutton[box].SetActive(false);
    }

    /// <summary>One key per opened box, spent in the order 0, 1, 2; at most one rule applies.</summary>
    void TakeRoomKey()
    {
        isbtClick = false;
        if (keyshow[0].ActiveSelf && keyshow[1].ActiveSelf && keyshow[2].ActiveSelf)
        {
            keyshow[0].SetActive(false);
            isbtClick = true;
        }
        if (!isbtClick && keyshow[1].ActiveSelf && keyshow[2].ActiveSelf)
        {
            keyshow[1].SetActive(false);
            isbtClick = true;
        }
        if (!isbtClick && !keyshow[0].ActiveSelf && !keyshow[1].ActiveSelf && keyshow[2].ActiveSelf)
        {
            keyshow[2].SetActive(false);
            isbtClick = true;
        }
    }

    /// <summary>The buy-keys button: a rewarded video for three more keys, or the no-video notice for 2 seconds.</summary>
    public void showadsgetkey()
    {
        var rewards = RewardAddShow.instance;
        var game = GameController.instance;
        if (GameServices.IsReachable || rewards.showadcount == 1)
        {
            if (rewards.IsLoaded())
            {
                rewards.ShowVideo();
                isGetkey = true;
                return;
            }
            game.noAddPanel.SetActive(true);
            game.noAddText.SetActive(true);
            rewards.adssend = 0;
        }
        else
        {
            game.noAddPanel.SetActive(true);
            game.noAddText.SetActive(true);
        }
        Schedule(nameof(CloseNoNetPanel), 2f);
    }

    void CloseNoNetPanel()
    {
        GameController.instance.noAddPanel.SetActive(false);
        GameController.instance.noAddText.SetActive(false);
    }

    /// <summary>The key video closed: three more keys for the remaining boxes.</summary>
    public void GetKey()
    {
        keyshow[0].SetActive(true);
        keyshow[1].SetActive(true);
        keyshow[2].SetActive(true);
        keyshowholder.SetActive(true);
        buykeybutton.SetActive(false);
        notcollectbt.SetActive(false);
    }

    /// <summary>
    /// Leaves the room, uncovering the level-finished panel: the level's keys are used up, and every box closes and
    /// the three keys stand ready for the next visit.
    /// </summary>
    /// <remarks>
    /// The closing buttons are hidden too: the scene carries on into the next levels without a reload, and a room
    /// that opened with them still showing could be left before a box was tried.
    /// </remarks>
    public void nothanksbutton()
    {
        keyimg[0].SetActive(false);
        keyimg[1].SetActive(false);
        keyimg[2].SetActive(false);
        buykeybutton.SetActive(false);
        keyshowholder.SetActive(true);

        keycount = 0;
        GameServices.Prefs.SetInt("pluskey", 0);
        keycttext.Value = "0";

        cestroom.SetActive(false);
        for (int i = 0; i < 9; i++)
        {
            showdiamond[i].SetActive(false);
            giftbutton[i].SetActive(true);
        }
        keyshow[0].SetActive(true);
        keyshow[1].SetActive(true);
        keyshow[2].SetActive(true);
        notcollectbt.SetActive(false);
        Taptocontinuebtn.SetActive(false);
    }

    /// <summary>
    /// Once the room's keys are spent: the continue button when every box is open, otherwise the key-video offer
    /// with the no-thanks button following 4 seconds later.
    /// </summary>
    void WatchChestRoom()
    {
        if (keyshow[0].ActiveSelf || keyshow[1].ActiveSelf || keyshow[2].ActiveSelf) return;
        if (!AnyGiftBoxClosed())
        {
            notcollectbt.SetActive(false);
            Taptocontinuebtn.SetActive(true);
            keyshowholder.SetActive(false);
        }
        else
        {
            keyshowholder.SetActive(false);
            buykeybutton.SetActive(true);
            Schedule(nameof(nocollect), 4f);
        }
    }

    bool AnyGiftBoxClosed()
    {
        for (int i = 0; i < 9; i++)
            if (giftbutton[i].ActiveSelf) return true;
        return false;
    }

    /// <summary>The no-thanks button, unless every box has been opened.</summary>
    /// <remarks>A run still pending from before the room was closed leaves the button hidden for the next visit.</remarks>
    void nocollect()
    {
        if (!cestroom.ActiveSelf) return;
        for (int i = 0; i < 9; i++)
        {
            if (showdiamond[i].ActiveSelf) continue;
            notcollectbt.SetActive(true);
            return;
        }
        notcollectbt.SetActive(false);
    }
}
