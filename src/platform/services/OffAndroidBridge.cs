namespace Quillop.Platform;

/// <summary>The bridge off Android: no platform objects exist, so calls are recorded and do nothing.</summary>
/// <remarks>
/// The one exception is sharing: players expect the share button to do something, so a started share sheet is
/// handed to <c>answerShare</c> (on desktop: the clipboard and a notice) when one is given.
/// </remarks>
public sealed class OffAndroidBridge : IAndroidBridge
{
    readonly List<AndroidCall> calls = new();
    readonly Action<string>? answerShare;

    public OffAndroidBridge(Action<string>? answerShare = null) => this.answerShare = answerShare;

    public IReadOnlyList<AndroidCall> Calls => calls;

    public AndroidObject New(string className, params object?[] args) =>
        Record(new AndroidCall(AndroidCallKind.New, className, "", args, null));

    public AndroidObject GetStatic(string className, string field) =>
        Record(new AndroidCall(AndroidCallKind.GetStatic, className, field, [], null));

    public AndroidObject Call(AndroidObject target, string method, params object?[] args)
    {
        var call = new AndroidCall(AndroidCallKind.Call, "", method, args, target);
        target.Record(call);
        var result = Record(call);
        if (answerShare is not null && ShareIntentReader.TryReadSharedText(call, out string text)) answerShare(text);
        return result;
    }

    public AndroidObject CallStatic(string className, string method, params object?[] args) =>
        Record(new AndroidCall(AndroidCallKind.CallStatic, className, method, args, null));

    AndroidObject Record(AndroidCall call)
    {
        calls.Add(call);
        return new AndroidObject(call);
    }
}
