namespace Quillop.Platform;

/// <summary>The application for tests: records links and collection requests; tests may claim to be on Android.</summary>
public sealed class RecordingApplication : IApplication
{
    readonly List<string> openedLinks = new();

    public AppPlatform Platform { get; set; } = AppPlatform.Desktop;
    public IReadOnlyList<string> OpenedLinks => openedLinks;
    public int QuitRequests { get; private set; }
    public int MemoryCollections { get; private set; }

    public void OpenLink(string link) => openedLinks.Add(link);

    public void Quit()
    {
        QuitRequests++;
        Engine.Current.Quit();
    }

    public void RequestMemoryCollection() => MemoryCollections++;
}
