using System.Globalization;
using Quillop.Platform;

namespace Quillop;

/// <summary>The shop: buys and selects runner looks and ball colours with coins, dresses the runner and the balls, and turns the page tabs.</summary>
/// <remarks>Ownership and selection live only in the store. Every item costs <see cref="unlockAmount"/>, which the paged view sets by page.</remarks>
public sealed class PlayerSelection : Behaviour
{
    public static PlayerSelection instance = null!;

    public int unlockAmount = 700;
    public DragRect scrollRact = null!;
    public SceneObject[] playerBtn = Array.Empty<SceneObject>();
    public SceneObject[] ballBtn = Array.Empty<SceneObject>();
    public SceneObject unlockLable = null!;
    public Image showPlayer = null!;
    public Text unlockTxt = null!, unlockTxt2 = null!;
    public MeshRenderer playerMesh = null!;
    public Material playerColor = null!;
    public Material playerSkin = null!;
    public Material ballMaterial = null!;
    public Texture?[] playerSkinTexture = Array.Empty<Texture?>();
    public Sprite[] ballImage = Array.Empty<Sprite>();
    public Sprite[] playerImage = Array.Empty<Sprite>();

    protected override void OnCreate()
    {
        instance = this;
        unlockLable.SetActive(false);
    }

    protected override void OnStart()
    {
        unlockAmount = 700;
        ChangePlayer();
        ChangeBall();
    }

    /// <summary>A click on runner look <paramref name="Playerno"/> (from 1): wears it when owned, buys it when affordable, else blinks its lock.</summary>
    public void SelectPlayer(int Playerno)
    {
        PlayerMove.instance.colorskinball();
        Select("Player", Playerno, playerBtn, playerImage, DataBase.SetPlayer, hideNoteWhenOwned: false);
        ChangePlayer();
    }

    /// <summary>A click on ball <paramref name="ballNo"/> (from 1); the runner's skin is left alone.</summary>
    public void SelectBall(int ballNo)
    {
        Select("Ball", ballNo, ballBtn, ballImage, DataBase.SetBall, hideNoteWhenOwned: true);
        ChangeBall();
    }

    /// <summary>
    /// What a click on item <paramref name="n"/> of a row does for looks and balls alike; <paramref name="item"/> ("Player" or
    /// "Ball") names its stored key and its events.
    /// </summary>
    void Select(string item, int n, SceneObject[] row, Sprite[] pictures, Action<int> storeSelected, bool hideNoteWhenOwned)
    {
        ClickFeedback();
        GameServices.LogEvent("Select_" + item + "_Button");
        var badge = Badge(row, n);
        string owned = item + Decimal(n);
        if (GameServices.Prefs.GetInt(owned) != 0)
        {
            if (hideNoteWhenOwned) unlockLable.SetActive(false);
            showPlayer.Sprite = pictures[n - 1];
            Mark(row, n, storeSelected);
            GameServices.LogEvent("Purchase_" + item + "_Change");
        }
        else if (DataBase.GetCoins() < unlockAmount)
        {
            RefuseFor(badge);
            GameServices.LogEvent(item + "_Purchase_Not_Enough_Coin");
        }
        else
        {
            GameServices.Prefs.SetInt(owned, 1);
            Pay();
            showPlayer.Sprite = pictures[n - 1];
            badge.CheckButton();
            Mark(row, n, storeSelected);
            GameServices.LogEvent(item + "_Purchase_SuccessFully_" + Decimal(n));
        }
    }

    /// <summary>One of the four page tabs, 0 to 3.</summary>
    public void PageChange(int index)
    {
        SoundManger.instance.PlaySound("BtnClick");
        GameServices.LogEvent("Setting_Page_Change", new AnalyticsParameter("Page_No", index));
        if (GameController.instance.isVibrate) GameServices.Haptic(HapticKind.Selection);
        scrollRact.ChangePage(index);
    }

    /// <summary>Dresses <see cref="playerMesh"/> in the stored look: looks above 9 are textured, the others a palette colour.</summary>
    public void ChangePlayer()
    {
        int p = DataBase.GetPlayer();
        if (p > 9)
        {
            playerMesh.Material = playerSkin;
            playerMesh.Material.SetTexture(Material.MainTextureProperty, playerSkinTexture[p - 1]);
            return;
        }
        playerMesh.Material = playerColor;
        var palette = ColorManager.PlayerColor;
        if (p >= 1 && p <= palette.Length) ColorManager.Tint(playerMesh.Material, palette[p - 1]);
    }

    /// <summary>Gives the shared ball material the stored ball's colour; an unknown number leaves it.</summary>
    public void ChangeBall()
    {
        int b = DataBase.GetBall();
        var palette = ColorManager.ballColors;
        if (b >= 1 && b <= palette.Length) ColorManager.Tint(ballMaterial, palette[b - 1]);
    }

    protected override void OnApplicationQuit() => ColorManager.Tint(ballMaterial, ColorManager.ballColors[0]);

    void ClickFeedback()
    {
        SoundManger.instance.PlaySound("BtnClick");
        if (GameController.instance.isVibrate) GameServices.Haptic(HapticKind.Selection);
    }

    void RefuseFor(CheckUnlock badge)
    {
        unlockLable.SetActive(false);
        StartRoutine(badge.UnLockColor());
        unlockLable.SetActive(true);
    }

    void Pay()
    {
        int coins = DataBase.GetCoins() - unlockAmount;
        DataBase.SetCoins(coins);
        GameController.instance.coinText.Value = NumberLabel.Of(coins);
        unlockLable.SetActive(false);
    }

    /// <summary>Stores item <paramref name="n"/> as the selected one, clears every selected mark of the row, then shows its.</summary>
    static void Mark(SceneObject[] row, int n, Action<int> storeSelected)
    {
        storeSelected(n);
        for (int i = 0; i < row.Length; i++) Badge(row, i + 1).UnlockImage();
        Badge(row, n).unlockImg.SetActive(true);
    }

    static CheckUnlock Badge(SceneObject[] row, int n) => row[n - 1].GetComponent<CheckUnlock>()!;

    static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);
}
