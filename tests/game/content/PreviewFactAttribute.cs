using Quillop.Tests.Desktop;

namespace Quillop.Tests.Game;

/// <summary>
/// Writes pictures or sounds for a person to look at into the folder named by <c>QUILLOP_CONTENT_PREVIEW</c>: skipped,
/// saying so, when the variable is unset, or when the preview draws in a window and there is no display.
/// </summary>
public sealed class PreviewFactAttribute : FactAttribute
{
    public const string FolderVariable = "QUILLOP_CONTENT_PREVIEW";

    public static string Folder => Environment.GetEnvironmentVariable(FolderVariable) ?? "";

    public PreviewFactAttribute(bool window = false)
    {
        if (Folder.Length == 0) Skip = $"A preview for a person: {FolderVariable}=<folder> dotnet test --filter FullyQualifiedName~Preview";
        else if (window && WindowFactAttribute.NoDisplay is { } reason) Skip = reason;
    }
}
