namespace Quillop.Desktop;

/// <summary>
/// Builds the game's generated sounds and pictures on worker threads while the window opens, so the scene's first
/// build finds them made instead of synthesising them one after another on the main thread.
/// </summary>
/// <remarks>
/// Each part fills catalogue entries no other part touches; the scene must not be built before the returned task ends.
/// </remarks>
static class ContentWarmup
{
    static readonly Action[] parts =
    [
        () => _ = Sounds.Music,
        () => _ = (Sounds.BtnClick, Sounds.CheckPoint, Sounds.LevelFinish, Sounds.LevelFail, Sounds.PowerUp,
            Sounds.KeyCollected, Sounds.BallTouch, Sounds.BallDrop, Sounds.Burst, Sounds.CoinTick),
        () => _ = Art.Ocean(0),
        () => _ = Art.Ocean(1),
        () => _ = Art.Ocean(2),
        () => _ = Art.Ocean(3),
        () => _ = Art.Ocean(4),
        () => _ = (Art.Sky, Art.Road, Art.Skin(0), Art.Skin(1), Art.Skin(2)),
        () => _ = Art.Shapes,
        () => _ = Art.ColouredIcons,
        // The toggles are drawn from the setting icons, so both are built by the same worker.
        () => _ = (Art.WhiteIcons, Art.Toggles),
    ];

    public static Task Start() => Task.WhenAll(parts.Select(Task.Run));
}
