/*
 * Gives the game's generated pictures one place to be read from, each drawn at most on demand and
 * then held for later reads. An accessor checks its own backing field or array slot, and only when
 * that is null calls GeneratedContent.Made with a key and the method that draws the picture. The
 * drawing itself lives in the other art classes. The lists at the end gather the sprites by how
 * they are coloured; reading one reads every picture it names, drawing those still missing, and
 * builds a new list each time.
 */
using Quillop.Platform;

namespace Quillop;

/// <summary>The game's pictures, drawn by code on first use and kept. The same pixels every run.</summary>
/// <remarks>White pictures are meant to be tinted by the UI; the coin, key, gifts, chest, trophy, hand, oceans and skins carry their own colours.</remarks>
public static class Art
{
    /// <summary>
    /// Slot i belongs to OceanArt.Tints[i], and null means not drawn yet. The length follows the
    /// tints, so a new tint gets its slot without a change here.
    /// </summary>
    static readonly Texture?[] oceans = new Texture?[OceanArt.Tints.Length];
    /// <summary>
    /// This length, SkinCount and the cases in Skin describe the same set of looks and have to grow
    /// together.
    /// </summary>
    static readonly Texture?[] skins = new Texture?[3];
    /// <summary>
    /// Three toggles times on or off times pressed or not makes 12 slots. Toggle computes the slot
    /// as value * 4, plus 2 when off, plus 1 when pressed: value 1, off and pressed, gives 4 + 2 +
    /// 1 = 7, and the last slot is 2 * 4 + 3 = 11. The enum values therefore have to stay within 0
    /// to 2.
    /// </summary>
    static readonly SpriteArt?[] toggles = new SpriteArt?[12];

    /// <summary>The ocean colours, in the order of <see cref="Ocean"/>.</summary>
    public static IReadOnlyList<Rgba> OceanColors => OceanArt.Tints;

    /// <summary>The water for ocean colour <paramref name="index"/> (0..4); tiles.</summary>
    public static Texture Ocean(int index) => oceans[index] ??= MadeOcean(index);

    // Apart from their accessors, so the capturing lambda is only made when the picture is.
    static Texture MadeOcean(int index) => GeneratedContent.Made($"Art.Ocean{index}", () => OceanArt.Build(index));

    /// <summary>
    /// The field keyword gives the property its own hidden static store, so ??= draws on the first
    /// read and returns the same texture afterwards. The parameterless properties below work the
    /// same way, with "Art." and the property's name as the key; change both when copying a line.
    /// </summary>
    public static Texture Sky => field ??= GeneratedContent.Made("Art.Sky", BackdropArt.Sky);
    /// <summary>The sky gradient's top and bottom colours, for a clear colour or a fog that meets it.</summary>
    public static Rgba SkyTop => BackdropArt.SkyTop;
    /// <summary>
    /// AppIcon blends its tile from the same two BackdropArt colours, so changing them there
    /// recolours the icon as well.
    /// </summary>
    public static Rgba SkyHorizon => BackdropArt.SkyHorizon;
    /// <summary>White-ish road surface, one road width across; tiles.</summary>
    public static Texture Road => field ??= GeneratedContent.Made("Art.Road", BackdropArt.Road);

    /// <summary>Number of textured runner looks.</summary>
    public const int SkinCount = 3;

    /// <summary>Runner look <paramref name="index"/> (0 stripes, 1 checker, 2 dots); tiles.</summary>
    public static Texture Skin(int index) => skins[index] ??= index switch
    {
        0 => GeneratedContent.Made("Art.Skin0", SkinArt.Stripes),
        1 => GeneratedContent.Made("Art.Skin1", SkinArt.Checker),
        2 => GeneratedContent.Made("Art.Skin2", SkinArt.Dots),
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, $"there are {SkinCount} textured looks"),
    };

    /// <summary>
    /// The sprites from here to Confetti are also named by hand in Shapes, so a new shape has to be
    /// added there to be listed.
    /// </summary>
    public static SpriteArt RoundedRect => field ??= GeneratedContent.Made("Art.RoundedRect", UiShapeArt.RoundedRect);
    public static SpriteArt RoundedRectShadowed => field ??= GeneratedContent.Made("Art.RoundedRectShadowed", UiShapeArt.RoundedRectShadowed);
    public static SpriteArt Pill => field ??= GeneratedContent.Made("Art.Pill", UiShapeArt.Pill);
    public static SpriteArt Circle => field ??= GeneratedContent.Made("Art.Circle", UiShapeArt.Circle);
    public static SpriteArt Ring => field ??= GeneratedContent.Made("Art.Ring", UiShapeArt.Ring);
    public static SpriteArt Glow => field ??= GeneratedContent.Made("Art.Glow", ParticleArt.Glow);

    public static SpriteArt SoftDot => field ??= GeneratedContent.Made("Art.SoftDot", ParticleArt.SoftDot);
    public static SpriteArt Sparkle => field ??= GeneratedContent.Made("Art.Sparkle", ParticleArt.Sparkle);
    public static SpriteArt Confetti => field ??= GeneratedContent.Made("Art.Confetti", ParticleArt.Confetti);

    /// <summary>
    /// White icons appear again in WhiteIcons, which is written out by hand; a new one that is
    /// missing there still draws, but code walking the list won't meet it.
    /// </summary>
    public static SpriteArt Pause => field ??= GeneratedContent.Made("Art.Pause", ControlIcons.Pause);
    public static SpriteArt Play => field ??= GeneratedContent.Made("Art.Play", ControlIcons.Play);
    public static SpriteArt Home => field ??= GeneratedContent.Made("Art.Home", ControlIcons.Home);
    public static SpriteArt Restart => field ??= GeneratedContent.Made("Art.Restart", ControlIcons.Restart);
    public static SpriteArt Close => field ??= GeneratedContent.Made("Art.Close", ControlIcons.Close);
    public static SpriteArt Check => field ??= GeneratedContent.Made("Art.Check", ControlIcons.Check);
    public static SpriteArt ArrowLeft => field ??= GeneratedContent.Made("Art.ArrowLeft", ControlIcons.ArrowLeft);
    public static SpriteArt ArrowRight => field ??= GeneratedContent.Made("Art.ArrowRight", ControlIcons.ArrowRight);
    public static SpriteArt Settings => field ??= GeneratedContent.Made("Art.Settings", ControlIcons.Settings);
    public static SpriteArt Info => field ??= GeneratedContent.Made("Art.Info", ControlIcons.Info);
    public static SpriteArt Privacy => field ??= GeneratedContent.Made("Art.Privacy", ControlIcons.Privacy);
    public static SpriteArt MoreApps => field ??= GeneratedContent.Made("Art.MoreApps", ControlIcons.MoreApps);
    public static SpriteArt Share => field ??= GeneratedContent.Made("Art.Share", ControlIcons.Share);
    public static SpriteArt Like => field ??= GeneratedContent.Made("Art.Like", ControlIcons.Like);

    /// <summary>
    /// ToggleIcon chooses among the six on and off icons that start here, so a toggle and a plain
    /// button show the same drawing. Drawing a toggle for the first time can also draw its icon.
    /// </summary>
    public static SpriteArt SoundOn => field ??= GeneratedContent.Made("Art.SoundOn", SettingIcons.SoundOn);
    public static SpriteArt SoundOff => field ??= GeneratedContent.Made("Art.SoundOff", SettingIcons.SoundOff);
    public static SpriteArt MusicOn => field ??= GeneratedContent.Made("Art.MusicOn", SettingIcons.MusicOn);
    public static SpriteArt MusicOff => field ??= GeneratedContent.Made("Art.MusicOff", SettingIcons.MusicOff);
    public static SpriteArt VibrationOn => field ??= GeneratedContent.Made("Art.VibrationOn", SettingIcons.VibrationOn);
    public static SpriteArt VibrationOff => field ??= GeneratedContent.Made("Art.VibrationOff", SettingIcons.VibrationOff);
    public static SpriteArt VideoCamera => field ??= GeneratedContent.Made("Art.VideoCamera", SettingIcons.VideoCamera);

    /// <summary>A settings toggle drawn whole, for a button that swaps it for its pressed twin.</summary>
    public static SpriteArt Toggle(SettingToggle toggle, bool on, bool pressed) =>
        toggles[(int)toggle * 4 + (on ? 0 : 2) + (pressed ? 1 : 0)] ??= MadeToggle($"{toggle}{(on ? "On" : "Off")}Toggle{(pressed ? "Pressed" : "")}", toggle, on, pressed);

    /// <summary>
    /// The name is put together by Toggle, for example "MusicOffTogglePressed", and serves both as
    /// the key after "Art." and as the name given to ToggleArt.Build. The four pictures of one
    /// toggle need different names, which the state and pressed words provide. The icon is looked
    /// up inside the lambda, so it is only fetched if the builder runs.
    /// </summary>
    static SpriteArt MadeToggle(string name, SettingToggle toggle, bool on, bool pressed) =>
        GeneratedContent.Made("Art." + name, () => ToggleArt.Build(name, ToggleIcon(toggle, on), on, pressed));

    /// <summary>
    /// Any value other than Sound and Music gets the vibration icons. A fourth toggle needs its own
    /// case here and four more slots in toggles, since value 3 would start at slot 12.
    /// </summary>
    static SpriteArt ToggleIcon(SettingToggle toggle, bool on) => toggle switch
    {
        SettingToggle.Sound => on ? SoundOn : SoundOff,
        SettingToggle.Music => on ? MusicOn : MusicOff,
        _ => on ? VibrationOn : VibrationOff,
    };

    public static SpriteArt StarFilled => field ??= GeneratedContent.Made("Art.StarFilled", BadgeIcons.StarFilled);
    public static SpriteArt StarOutline => field ??= GeneratedContent.Made("Art.StarOutline", BadgeIcons.StarOutline);
    public static SpriteArt Lock => field ??= GeneratedContent.Made("Art.Lock", BadgeIcons.Lock);
    public static SpriteArt LevelBadge => field ??= GeneratedContent.Made("Art.LevelBadge", BadgeIcons.LevelBadge);
    public static SpriteArt Shop => field ??= GeneratedContent.Made("Art.Shop", BadgeIcons.Shop);

    /// <summary>
    /// These carry their own colours and so belong in ColouredIcons, not in WhiteIcons, whose
    /// members are meant to be tinted.
    /// </summary>
    public static SpriteArt Coin => field ??= GeneratedContent.Made("Art.Coin", TreasureIcons.Coin);
    public static SpriteArt Key => field ??= GeneratedContent.Made("Art.Key", TreasureIcons.Key);
    public static SpriteArt Gift => field ??= GeneratedContent.Made("Art.Gift", TreasureIcons.Gift);
    public static SpriteArt GiftOpen => field ??= GeneratedContent.Made("Art.GiftOpen", TreasureIcons.GiftOpen);
    public static SpriteArt Chest => field ??= GeneratedContent.Made("Art.Chest", TreasureIcons.Chest);
    public static SpriteArt Trophy => field ??= GeneratedContent.Made("Art.Trophy", TreasureIcons.Trophy);
    public static SpriteArt Hand => field ??= GeneratedContent.Made("Art.Hand", HandIcon.Build);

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
}
