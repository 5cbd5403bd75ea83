using Quillop.Platform;

namespace Quillop;

/// <summary>The outside links of the main panel, opened with the system, and the Android share sheet.</summary>
public sealed partial class MainMenu
{
    const string IntentClass = "android.content.Intent";

    public void BtnLike() => OpenLink("Like_Button_Click", Manager.instance.strLike);

    public void BtbnPP() => OpenLink("Privacy_Policy_Button_Click", Manager.instance.strPrivacyPolicy);

    public void BtbMoreAPP() => OpenLink("More_App_Button_Click", Manager.instance.strMoreApp);

    void OpenLink(string analyticsEvent, string link)
    {
        GameServices.LogEvent(analyticsEvent);
        btnSoundPlay();
        GameServices.Application.OpenLink(link);
    }

    /// <summary>Shares the game's link through a send intent in a chooser titled "Share", started on the current activity.</summary>
    public void BtnShareApp()
    {
        GameServices.LogEvent("Share_Button_Click");
        btnSoundPlay();
        var android = GameServices.Android;
        var intent = android.New(IntentClass);
        android.Call(intent, "setAction", android.GetStatic(IntentClass, "ACTION_SEND"));
        android.Call(intent, "putExtra", android.GetStatic(IntentClass, "EXTRA_TEXT"), Manager.instance.strShareApp);
        android.Call(intent, "setType", "text/plain");
        var chooser = android.CallStatic(IntentClass, "createChooser", intent, "Share");
        var activity = android.GetStatic(AndroidPlayer.ClassName, AndroidPlayer.CurrentActivityField);
        android.Call(activity, "startActivity", chooser);
    }
}
