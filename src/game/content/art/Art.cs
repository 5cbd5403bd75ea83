using Quillop.Platform;

namespace Quillop;

/// <summary>The game's pictures, drawn by code on first use and kept. The same pixels every run.</summary>
/// <remarks>White pictures are meant to be tinted by the UI; the coin, key, gifts, chest, trophy, hand, oceans and skins carry their own colours.</remarks>
public static class Art
{
    static readonly Texture?[] oceans = new Texture?[OceanArt.Tints.Length];
    static readonly Texture?[] skins = new Texture?[3];
    static readonly SpriteArt?[] toggles = new SpriteArt?[12];

    /// <summary>The ocean colours, in the order of <see cref="Ocean"/>.</summary>
    public static IReadOnlyList<Rgba> OceanColors => OceanArt.Tints;

    /// <summary>The water for ocean colour <paramref name="index"/> (0..4); tiles.</summary>
    public static Texture Ocean(int index) => oceans[index] ??= OceanArt.Build(index);

    public static Texture Sky => field ??= BackdropArt.Sky();
    /// <summary>The sky gradient's top and bottom colours, for a clear colour or a fog that meets it.</summary>
    public static Rgba SkyTop => BackdropArt.SkyTop;
    public static Rgba SkyHorizon => BackdropArt.SkyHorizon;
    /// <summary>White-ish road surface, one road width across; tiles.</summary>
    public static Texture Road => field ??= BackdropArt.Road();

    /// <summary>Number of textured runner looks.</summary>
    public const int SkinCount = 3;

    /// <summary>Runner look <paramref name="index"/> (0 stripes, 1 checker, 2 dots); tiles.</summary>
    public static Texture Skin(int index) => skins[index] ??= index switch
    {
        0 => SkinArt.Stripes(),
        1 => SkinArt.Checker(),
        2 => SkinArt.Dots(),
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, $"there are {SkinCount} textured looks"),
    };

    public static SpriteArt RoundedRect => field ??= UiShapeArt.RoundedRect();
    public static SpriteArt RoundedRectShadowed => field ??= UiShapeArt.RoundedRectShadowed();
    public static SpriteArt Pill => field ??= UiShapeArt.Pill();
    public static SpriteArt Circle => field ??= UiShapeArt.Circle();
    public static SpriteArt Ring => field ??= UiShapeArt.Ring();
    public static SpriteArt Glow => field ??= ParticleArt.Glow();

    public static SpriteArt SoftDot => field ??= ParticleArt.SoftDot();
    public static SpriteArt Sparkle => field ??= ParticleArt.Sparkle();
    public static SpriteArt Confetti => field ??= ParticleArt.Confetti();

    public static SpriteArt Pause => field ??= ControlIcons.Pause();
    public static SpriteArt Play => field ??= ControlIcons.Play();
    public static SpriteArt Home => field ??= ControlIcons.Home();
    public static SpriteArt Restart => field ??= ControlIcons.Restart();
    public static SpriteArt Close => field ??= ControlIcons.Close();
    public static SpriteArt Check => field ??= ControlIcons.Check();
    public static SpriteArt ArrowLeft => field ??= ControlIcons.ArrowLeft();
    public static SpriteArt ArrowRight => field ??= ControlIcons.ArrowRight();
    public static SpriteArt Settings => field ??= ControlIcons.Settings();
    public static SpriteArt Info => field ??= ControlIcons.Info();
    public static SpriteArt Privacy => field ??= ControlIcons.Privacy();
    public static SpriteArt MoreApps => field ??= ControlIcons.MoreApps();
    public static SpriteArt Share => field ??= ControlIcons.Share();
    public static SpriteArt Like => field ??= ControlIcons.Like();

    public static SpriteArt SoundOn => field ??= SettingIcons.SoundOn();
    public static SpriteArt SoundOff => field ??= SettingIcons.SoundOff();
    public static SpriteArt MusicOn => field ??= SettingIcons.MusicOn();
    public static SpriteArt MusicOff => field ??= SettingIcons.MusicOff();
    public static SpriteArt VibrationOn => field ??= SettingIcons.VibrationOn();
    public static SpriteArt VibrationOff => field ??= SettingIcons.VibrationOff();
    public static SpriteArt VideoCamera => field ??= SettingIcons.VideoCamera();

    /// <summary>A settings toggle drawn whole, for a button that swaps it for its pressed twin.</summary>
    public static SpriteArt Toggle(SettingToggle toggle, bool on, bool pressed) =>
        toggles[(int)toggle * 4 + (on ? 0 : 2) + (pressed ? 1 : 0)] ??=
            ToggleArt.Build($"{toggle}{(on ? "On" : "Off")}Toggle{(pressed ? "Pressed" : "")}", ToggleIcon(toggle, on), on, pressed);

    static SpriteArt ToggleIcon(SettingToggle toggle, bool on) => toggle switch
    {
        SettingToggle.Sound => on ? SoundOn : SoundOff,
        SettingToggle.Music => on ? MusicOn : MusicOff,
        _ => on ? VibrationOn : VibrationOff,
    };

    /// <summary>Every settings toggle picture: on, on pressed, off, off pressed, for sound, music and vibration.</summary>
    public static IReadOnlyList<SpriteArt> Toggles =>
    [
        .. Enum.GetValues<SettingToggle>().SelectMany(t => new[] { Toggle(t, true, false), Toggle(t, true, true), Toggle(t, false, false), Toggle(t, false, true) }),
    ];

    public static SpriteArt StarFilled => field ??= BadgeIcons.StarFilled();
    public static SpriteArt StarOutline => field ??= BadgeIcons.StarOutline();
    public static SpriteArt Lock => field ??= BadgeIcons.Lock();
    public static SpriteArt LevelBadge => field ??= BadgeIcons.LevelBadge();
    public static SpriteArt Shop => field ??= BadgeIcons.Shop();

    public static SpriteArt Coin => field ??= TreasureIcons.Coin();
    public static SpriteArt Key => field ??= TreasureIcons.Key();
    public static SpriteArt Gift => field ??= TreasureIcons.Gift();
    public static SpriteArt GiftOpen => field ??= TreasureIcons.GiftOpen();
    public static SpriteArt Chest => field ??= TreasureIcons.Chest();
    public static SpriteArt Trophy => field ??= TreasureIcons.Trophy();
    public static SpriteArt Hand => field ??= HandIcon.Build();

    /// <summary>White icons, meant to be tinted.</summary>
    public static IReadOnlyList<SpriteArt> WhiteIcons =>
    [
        Pause, Play, Home, Restart, Close, Check, ArrowLeft, ArrowRight, Settings, Info, Privacy, MoreApps, Share, Like,
        SoundOn, SoundOff, MusicOn, MusicOff, VibrationOn, VibrationOff, VideoCamera, StarFilled, StarOutline, Lock, LevelBadge, Shop,
    ];

    /// <summary>Icons in their own colours.</summary>
    public static IReadOnlyList<SpriteArt> ColouredIcons => [Coin, Key, Gift, GiftOpen, Chest, Trophy, Hand];

    /// <summary>UI shapes and particle sprites.</summary>
    public static IReadOnlyList<SpriteArt> Shapes => [RoundedRect, RoundedRectShadowed, Pill, Circle, Ring, Glow, SoftDot, Sparkle, Confetti];

    /// <summary>Builds every picture now, for a host that prefers to pay the cost at start-up.</summary>
    public static void BuildAll()
    {
        for (int i = 0; i < oceans.Length; i++) Ocean(i);
        for (int i = 0; i < SkinCount; i++) Skin(i);
        _ = (Sky, Road, WhiteIcons, ColouredIcons, Shapes, Toggles);
    }
}
