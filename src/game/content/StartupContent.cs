namespace Quillop;

/// <summary>
/// The generated sounds and pictures the game scene's build reads, cut into parts a host can make on worker threads at
/// once, so the build finds them made instead of synthesising them one after another on its own thread.
/// </summary>
/// <remarks>
/// Each part fills catalogue entries no other part reads or fills; a part that needs another's entry makes both, in
/// order. The scene must not be built before every part has ended.
/// </remarks>
public static class StartupContent
{
    public static IReadOnlyList<Action> Parts { get; } =
    [
        () => _ = Sounds.Music,
        () => _ = (Sounds.BtnClick, Sounds.CheckPoint, Sounds.LevelFinish, Sounds.LevelFail, Sounds.PowerUp,
            Sounds.KeyCollected, Sounds.BallTouch, Sounds.BallDrop, Sounds.Burst),
        () => _ = Art.Ocean(0),
        () => _ = Art.Ocean(1),
        () => _ = Art.Ocean(2),
        () => _ = Art.Ocean(3),
        () => _ = Art.Ocean(4),
        () => _ = (Art.Sky, Art.Road),
        // The shop's textured looks are painted from the skins.
        () => Looks(ShopArt.PlainLooks + 1, ShopArt.LookCount),
        () => _ = Art.Shapes,
        () => _ = Art.ColouredIcons,
        () => _ = (Art.Pause, Art.Play, Art.Home, Art.Restart, Art.Close, Art.Check, Art.ArrowLeft),
        () => _ = (Art.ArrowRight, Art.Settings, Art.Info, Art.Privacy, Art.MoreApps, Art.Share, Art.Like),
        () => _ = (Art.VideoCamera, Art.StarFilled, Art.StarOutline, Art.Lock, Art.LevelBadge, Art.Shop),
        // A toggle is drawn from its setting's icons, so each setting's icons and toggles are built by one worker.
        () => Toggles(SettingToggle.Sound),
        () => Toggles(SettingToggle.Music),
        () => Toggles(SettingToggle.Vibration),
        () => _ = AnimalLooks.BlackDevilPortrait,
        () => _ = AnimalLooks.RedDevilPortrait,
        () => _ = AnimalLooks.FishPortrait,
        () => _ = AnimalLooks.FacePortrait,
        () => _ = AnimalLooks.CatPortrait,
        () => _ = AnimalLooks.SharkPortrait,
        () => _ = AnimalLooks.WolfPortrait,
        () => _ = AnimalLooks.GreenDragonPortrait,
        () => _ = AnimalLooks.PurpleDragonPortrait,
        () => Looks(1, 3),
        () => Looks(4, 6),
        () => Looks(7, ShopArt.PlainLooks),
        () =>
        {
            for (int n = 1; n <= ColorManager.ballColors.Length; n++) _ = ShopArt.Ball(n);
            _ = (ShopArt.LockVeil, ShopArt.DotSelected, ShopArt.DotUnselected);
        },
    ];

    static void Toggles(SettingToggle toggle)
    {
        foreach (bool on in (bool[])[true, false])
        {
            _ = Art.Toggle(toggle, on, pressed: false);
            _ = Art.Toggle(toggle, on, pressed: true);
        }
    }

    static void Looks(int first, int last)
    {
        for (int n = first; n <= last; n++) _ = ShopArt.Look(n);
    }
}
