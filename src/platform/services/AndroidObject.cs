namespace Quillop.Platform;

/// <summary>A handle to an Android platform object, or, off Android, to the call that would have produced it.</summary>
public sealed class AndroidObject
{
    readonly List<AndroidCall> calls = new();

    internal AndroidObject(AndroidCall origin) => Origin = origin;

    /// <summary>The bridge call whose result this is.</summary>
    public AndroidCall Origin { get; }

    /// <summary>The methods called on this object, in order.</summary>
    public IReadOnlyList<AndroidCall> Calls => calls;

    internal void Record(AndroidCall call) => calls.Add(call);
}
