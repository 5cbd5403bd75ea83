namespace Quillop.Platform;

/// <summary>Recognises, among recorded bridge calls, the start of a share sheet and reads the text being shared.</summary>
/// <remarks>
/// The shape is the platform's usual one: a new intent given the send action and a text extra, wrapped by the
/// intent class's chooser, started on the current activity of the player class.
/// </remarks>
public static class ShareIntentReader
{
    public const string IntentClass = "android.content.Intent";

    public static bool TryReadSharedText(AndroidCall call, out string text)
    {
        text = "";
        if (call.Kind != AndroidCallKind.Call || call.Member != "startActivity" || call.Args.Length != 1) return false;
        if (call.Target is not { } activity || !IsStatic(activity, AndroidPlayer.ClassName, AndroidPlayer.CurrentActivityField)) return false;
        if (call.Args[0] is not AndroidObject chooser || !chooser.Origin.Is(AndroidCallKind.CallStatic, IntentClass, "createChooser")) return false;
        if (chooser.Origin.Args.Length < 1 || chooser.Origin.Args[0] is not AndroidObject intent) return false;
        if (!intent.Origin.Is(AndroidCallKind.New, IntentClass, "")) return false;

        bool sends = false;
        string? shared = null;
        foreach (var c in intent.Calls)
        {
            if (c.Member == "setAction" && c.Args.Length == 1)
                sends = IsStatic(c.Args[0], IntentClass, "ACTION_SEND");
            else if (c.Member == "putExtra" && c.Args.Length == 2 && IsStatic(c.Args[0], IntentClass, "EXTRA_TEXT") && c.Args[1] is string s)
                shared = s;
        }
        if (!sends || shared is null) return false;
        text = shared;
        return true;
    }

    static bool IsStatic(object? value, string className, string field) =>
        value is AndroidObject o && o.Origin.Is(AndroidCallKind.GetStatic, className, field);
}
