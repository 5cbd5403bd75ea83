namespace Quillop;

/// <summary>The three settings toggles of the menu.</summary>
public enum SettingToggle
{
    Sound = 0,
    Music = 1,
    Vibration = 2,
}
