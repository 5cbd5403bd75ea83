namespace Quillop.Desktop;

/// <summary>
/// Makes the game's start-up content (<see cref="StartupContent.Parts"/>) on worker threads while the window opens.
/// </summary>
/// <remarks>The scene must not be built before the returned task ends.</remarks>
static class ContentWarmup
{
    public static Task Start() => Task.WhenAll(StartupContent.Parts.Select(Task.Run));
}
