namespace Quillop.Platform;

/// <summary>One use of the Android bridge.</summary>
/// <param name="ClassName">The class named by the call; for a call on an object, empty.</param>
/// <param name="Member">The field or method; empty for <see cref="AndroidCallKind.New"/>.</param>
/// <param name="Target">The object called, for <see cref="AndroidCallKind.Call"/>.</param>
public sealed record AndroidCall(AndroidCallKind Kind, string ClassName, string Member, object?[] Args, AndroidObject? Target)
{
    public bool Is(AndroidCallKind kind, string className, string member) =>
        Kind == kind && ClassName == className && Member == member;
}
