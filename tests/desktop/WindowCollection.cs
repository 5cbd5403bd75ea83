namespace Quillop.Tests.Desktop;

/// <summary>raylib has one window per process: window tests run one at a time, never beside each other.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
