namespace Quillop.Platform;

/// <summary>Reaches Android platform objects by class and member name.</summary>
/// <remarks>Every result is a handle that can be passed on as an argument or called in turn.</remarks>
public interface IAndroidBridge
{
    /// <summary>Creates an object of the named class.</summary>
    AndroidObject New(string className, params object?[] args);

    /// <summary>Reads a static field of the named class.</summary>
    AndroidObject GetStatic(string className, string field);

    AndroidObject Call(AndroidObject target, string method, params object?[] args);

    AndroidObject CallStatic(string className, string method, params object?[] args);
}
