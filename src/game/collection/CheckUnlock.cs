using System.Collections;
using System.Globalization;
using Quillop.Platform;

namespace Quillop;

/// <summary>The badge on a shop button: a lock while the item is not owned, a mark while it is selected, a red blink when it cannot be bought.</summary>
/// <remarks>The kind is the first of <see cref="isPlayer"/>, <see cref="isBall"/>, <see cref="isAnimal"/> that is set; animal badges read ball ownership.
/// The button's first child carries the item's picture.</remarks>
public sealed class CheckUnlock : Behaviour
{
    public bool isPlayer = true;
    public bool isBall;
    public bool isAnimal;
    public int playerNo;
    public SceneObject lockImg = null!;
    public SceneObject unlockImg = null!;
    public bool isFirstPlayer;

    // One wait for every blink: two blinks on the same badge share it and interleave.
    readonly Wait delay = Wait.RealSeconds(0.1f);

    static readonly Rgba Red = new(1, 0, 0, 1);

    protected override void OnStart()
    {
        CheckButton();
        if (isPlayer)
        {
            if (playerNo != DataBase.GetPlayer()) return;
            unlockImg.SetActive(true);
            PlayerSelection.instance.showPlayer.Sprite = SceneObject.GetChild(0).GetComponent<Image>()!.Sprite;
        }
        else if (isBall)
        {
            if (playerNo == DataBase.GetBall()) unlockImg.SetActive(true);
        }
    }

    /// <summary>Shows the lock unless the store says the item is owned (exactly 1); the first item of a row owns itself.</summary>
    public void CheckButton()
    {
        string prefix;
        if (isPlayer) prefix = "Player";
        else if (isBall || isAnimal) prefix = "Ball";
        else return;

        var prefs = GameServices.Prefs;
        if (isFirstPlayer)
        {
            lockImg.SetActive(false);
            prefs.SetInt(prefix + "1", 1);
        }
        lockImg.SetActive(prefs.GetInt(prefix + playerNo.ToString(CultureInfo.InvariantCulture)) != 1);
    }

    /// <summary>Hides the selected mark.</summary>
    public void UnlockImage() => unlockImg.SetActive(false);

    /// <summary>Blinks the lock red and white three times on real time, ending white.</summary>
    public IEnumerator UnLockColor()
    {
        var image = lockImg.GetComponent<Image>()!;
        for (int i = 0; i < 3; i++)
        {
            image.Color = Red;
            yield return delay;
            image.Color = Rgba.white;
            yield return delay;
        }
    }
}
