using Quillop.Platform;

namespace Quillop;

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
    void nocollect()
    {
        for (int i = 0; i < 9; i++)
        {
            if (showdiamond[i].ActiveSelf) continue;
            notcollectbt.SetActive(true);
            return;
        }
        notcollectbt.SetActive(false);
    }
}
