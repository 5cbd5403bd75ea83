/*
 * Sorts recorded Android bridge calls by kind, which decides the AndroidCall fields that carry
 * meaning.
 */
namespace Quillop.Platform;

public enum AndroidCallKind
{
    New,
    GetStatic,
    Call,
    CallStatic,
}
