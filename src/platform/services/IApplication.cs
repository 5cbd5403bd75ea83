namespace Quillop.Platform;

/// <summary>The application around the game: platform identity, outside links, quitting, memory.</summary>
public interface IApplication
{
    AppPlatform Platform { get; }

    /// <summary>Opens a link with the system's opener; reports nothing back.</summary>
    void OpenLink(string link);

    /// <summary>Asks the running engine to quit after this frame (quit moments run, the store is flushed).</summary>
    void Quit();

    /// <summary>Asks the runtime to reclaim freed memory at once.</summary>
    void RequestMemoryCollection();
}
