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
        ClickFeedback();
        GameServices.LogEvent("Select_Player_Button");
        var badge = Badge(playerBtn, Playerno);
        if (GameServices.Prefs.GetInt("Player" + Decimal(Playerno)) != 0)
        {
            showPlayer.Sprite = playerImage[Playerno - 1];
            MarkPlayer(Playerno);
            GameServices.LogEvent("Purchase_Player_Change");
        }
        else if (DataBase.GetCoins() < unlockAmount)
        {
            RefuseFor(badge);
            GameServices.LogEvent("Player_Purchase_Not_Enough_Coin");
        }
        else
        {
            GameServices.Prefs.SetInt("Player" + Decimal(Playerno), 1);
            Pay();
            showPlayer.Sprite = playerImage[Playerno - 1];
            badge.CheckButton();
            MarkPlayer(Playerno);
            GameServices.LogEvent("Player_Purchase_SuccessFully_" + Decimal(Playerno));
        }
        ChangePlayer();
    }

    /// <summary>A click on ball <paramref name="ballNo"/> (from 1); the runner's skin is left alone.</summary>
    public void SelectBall(int ballNo)
    {
        ClickFeedback();
        GameServices.LogEvent("Select_Ball_Button");
        var badge = Badge(ballBtn, ballNo);
        if (GameServices.Prefs.GetInt("Ball" + Decimal(ballNo)) != 0)
        {
            unlockLable.SetActive(false);
            showPlayer.Sprite = ballImage[ballNo - 1];
            MarkBall(ballNo);
            GameServices.LogEvent("Purchase_Ball_Change");
        }
        else if (DataBase.GetCoins() < unlockAmount)
        {
            RefuseFor(badge);
            GameServices.LogEvent("Ball_Purchase_Not_Enough_Coin");
        }
        else
        {
            GameServices.Prefs.SetInt("Ball" + Decimal(ballNo), 1);
            Pay();
            showPlayer.Sprite = ballImage[ballNo - 1];
            badge.CheckButton();
            MarkBall(ballNo);
            GameServices.LogEvent("Ball_Purchase_SuccessFully_" + Decimal(ballNo));
        }
        ChangeBall();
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

    void MarkPlayer(int n)
    {
        DataBase.SetPlayer(n);
        Mark(playerBtn, n);
    }

    void MarkBall(int n)
    {
        DataBase.SetBall(n);
        Mark(ballBtn, n);
    }

    /// <summary>Clears every selected mark of the row, then shows item <paramref name="n"/>'s.</summary>
    static void Mark(SceneObject[] row, int n)
    {
        for (int i = 0; i < row.Length; i++) Badge(row, i + 1).UnlockImage();
        Badge(row, n).unlockImg.SetActive(true);
    }

    static CheckUnlock Badge(SceneObject[] row, int n) => row[n - 1].GetComponent<CheckUnlock>()!;

    static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);
}
