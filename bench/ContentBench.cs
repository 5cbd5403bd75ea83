/*
 * Times each group of generated sounds and pictures and prints the cost to the console. Run walks
 * a fixed table of named build actions: each runs once for the cold time, then five more times for
 * the warm one, and both totals are printed last. What the builders return is dropped, since only
 * the time counts. The groups share one process, so their order in the table bears on the cold
 * figures.
 */
using System.Diagnostics;

namespace Quillop.Bench;

/// <summary>Start-up cost of the generated content: every sound and every picture built once, cold (with JIT) and warm.</summary>
static class ContentBench
{
    /// <summary>
    /// Code that two groups share is compiled during the earlier one. OceanArt.Build, for one, is
    /// first compiled for ocean 0, so the cold times of ocean 1 to 4 leave that out.
    /// </summary>
    static readonly (string name, Action build)[] parts =
    [
        ("effects", () => { EffectSounds.BtnClick(); EffectSounds.CheckPoint(); EffectSounds.LevelFinish(); EffectSounds.LevelFail(); EffectSounds.PowerUp(); EffectSounds.KeyCollected(); EffectSounds.BallTouch(); EffectSounds.BallDrop(); EffectSounds.Burst(); }),
        ("music", () => MusicLoop.Build()),
        ("ocean 0", () => OceanArt.Build(0)),
        ("ocean 1", () => OceanArt.Build(1)),
        ("ocean 2", () => OceanArt.Build(2)),
        ("ocean 3", () => OceanArt.Build(3)),
        ("ocean 4", () => OceanArt.Build(4)),
        ("sky, road, skins", () => { BackdropArt.Sky(); BackdropArt.Road(); SkinArt.Stripes(); SkinArt.Checker(); SkinArt.Dots(); }),
        ("ui shapes, particles", () => { UiShapeArt.RoundedRect(); UiShapeArt.RoundedRectShadowed(); UiShapeArt.Pill(); UiShapeArt.Circle(); UiShapeArt.Ring(); ParticleArt.Glow(); ParticleArt.SoftDot(); ParticleArt.Sparkle(); ParticleArt.Confetti(); }),
        ("icons", BuildIcons),
    ];

    static void BuildIcons()
    {
        ControlIcons.Pause(); ControlIcons.Play(); ControlIcons.Home(); ControlIcons.Restart(); ControlIcons.Close(); ControlIcons.Check();
        ControlIcons.ArrowLeft(); ControlIcons.ArrowRight(); ControlIcons.Settings(); ControlIcons.Info(); ControlIcons.Privacy();
        ControlIcons.MoreApps(); ControlIcons.Share(); ControlIcons.Like();
        SettingIcons.SoundOn(); SettingIcons.SoundOff(); SettingIcons.MusicOn(); SettingIcons.MusicOff(); SettingIcons.VibrationOn();
        SettingIcons.VibrationOff(); SettingIcons.VideoCamera();
        BadgeIcons.StarFilled(); BadgeIcons.StarOutline(); BadgeIcons.Lock(); BadgeIcons.LevelBadge(); BadgeIcons.Shop();
        TreasureIcons.Coin(); TreasureIcons.Key(); TreasureIcons.Gift(); TreasureIcons.GiftOpen(); TreasureIcons.Chest(); TreasureIcons.Trophy();
        HandIcon.Build();
    }

    public static void Run()
    {
        double coldTotal = 0, warmTotal = 0;
        foreach (var (name, build) in parts)
        {
            var sw = Stopwatch.StartNew();
            build();
            double cold = sw.Elapsed.TotalMilliseconds;
            var warm = new double[5];
            for (int i = 0; i < warm.Length; i++)
            {
                sw.Restart();
                build();
                warm[i] = sw.Elapsed.TotalMilliseconds;
            }
            // Sorting puts the median at index 2, so one slow run, such as one hit by a garbage
            // collection, does not move the result: 9, 4, 5, 4, 30 ms gives 5.
            Array.Sort(warm);
            coldTotal += cold;
            warmTotal += warm[2];
            Console.WriteLine($"{name}: {cold:0.0} ms cold, {warm[2]:0.0} ms warm");
        }
        Console.WriteLine($"content: {coldTotal:0} ms cold, {warmTotal:0} ms warm to build every sound and picture");
    }
}
