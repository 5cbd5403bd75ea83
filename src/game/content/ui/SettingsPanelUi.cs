using Quillop.Platform;
using static Quillop.UiKit;

namespace Quillop;

/// <summary>
/// The settings pop-over under the gear: a card with the sound, music and vibration toggles, each a whole picture
/// that its button swaps for the pressed twin. It grows out of the gear's corner and shrinks back into it.
/// </summary>
public static class SettingsPanelUi
{
    const float Toggle = 112, Row = 124, Pad = 22, Width = 360;

    public static void Build(UiKit kit, SceneObject mainPanel, MainMenu menu)
    {
        var size = new Vec2(Width, 2 * Pad + 3 * Row - (Row - Toggle));
        var root = kit.Box("Setting Panel", mainPanel, TopLeft, size, new Vec2(28, -160)).SceneObject;
        var group = root.AddComponent<CanvasGroup>();
        kit.Card("Card", root, size);

        menu.btnSound = ToggleButton(kit, root, 0, "Sound", SettingToggle.Sound, menu.SoundClick);
        menu.btnMusic = ToggleButton(kit, root, 1, "Music", SettingToggle.Music, menu.MusicClick);
        menu.btnVibrate = ToggleButton(kit, root, 2, "Vibration", SettingToggle.Vibration, menu.VibrateClick);

        menu.soundOn = UiPictures.Toggle(SettingToggle.Sound, on: true, pressed: false);
        menu.soundOff = UiPictures.Toggle(SettingToggle.Sound, on: false, pressed: false);
        menu.soundOnPress = UiPictures.Toggle(SettingToggle.Sound, on: true, pressed: true);
        menu.soundOffPress = UiPictures.Toggle(SettingToggle.Sound, on: false, pressed: true);
        menu.musicOn = UiPictures.Toggle(SettingToggle.Music, on: true, pressed: false);
        menu.musicOff = UiPictures.Toggle(SettingToggle.Music, on: false, pressed: false);
        menu.musicOnPress = UiPictures.Toggle(SettingToggle.Music, on: true, pressed: true);
        menu.musicOffPress = UiPictures.Toggle(SettingToggle.Music, on: false, pressed: true);
        menu.vibrateOn = UiPictures.Toggle(SettingToggle.Vibration, on: true, pressed: false);
        menu.vibrateOff = UiPictures.Toggle(SettingToggle.Vibration, on: false, pressed: false);
        menu.vibrateOnPress = UiPictures.Toggle(SettingToggle.Vibration, on: true, pressed: true);
        menu.vibrateOffPress = UiPictures.Toggle(SettingToggle.Vibration, on: false, pressed: true);

        // Scaled about the gear's corner, so the card seems to unfold from the gear.
        var animator = UiMotion.Animator(root, null);
        var small = new Vec3(0.4f, 0.4f, 1);
        animator.State(SceneNames.SettingBtn).Fade(group, 0, 1, 0.18f).Scale(root, small, Vec3.one, 0.3f, ease: Ease.OutBack);
        animator.State(SceneNames.SettingBtnReturn).Fade(group, 1, 0, 0.22f, 0.06f).Scale(root, Vec3.one, small, 0.28f, ease: Ease.InBack);
        root.SetActive(false);
        menu.settingPanel = root;
    }

    /// <summary>A toggle picture with its caption; the picture is what the button hits and swaps.</summary>
    static Image ToggleButton(UiKit kit, SceneObject root, int row, string caption, SettingToggle toggle, Action onClick)
    {
        float y = -Pad - row * Row;
        var image = kit.Picture(caption + " Button", root, UiPictures.Toggle(toggle, on: true, pressed: false), Rgba.white, TopLeft,
            new Vec2(Toggle, Toggle), new Vec2(Pad, y));
        image.RaycastTarget = true;
        var button = image.SceneObject.AddComponent<Button>(b => b.Transition = ButtonTransition.SpriteSwap);
        button.OnClick.AddListener(onClick);
        kit.Label(caption + " Label", root, caption, UiStyle.Body, UiStyle.Ink, TopLeft, new Vec2(Width - Toggle - 2 * Pad - 18, Toggle),
            new Vec2(Pad + Toggle + 18, y + 2), TextAlignment.MiddleLeft);
        return image;
    }
}
