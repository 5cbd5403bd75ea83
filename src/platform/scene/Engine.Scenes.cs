namespace Quillop.Platform;

public sealed partial class Engine
{
    readonly Dictionary<string, Action<Engine>> scenes = new();
    string? pendingScene;

    /// <summary>The scene is being torn down for a load: everything that leaves now goes for good, all at once.</summary>
    internal bool UnloadingScene { get; private set; }

    public string? ActiveScene { get; private set; }

    /// <summary>Bumped on every scene load, so code holding scene references can tell they went away.</summary>
    public int SceneLoads { get; private set; }

    public void RegisterScene(string name, Action<Engine> build) => scenes[name] = build;

    /// <summary>Builds the named scene now; for the host's first scene.</summary>
    public void StartScene(string name)
    {
        current = this;
        if (!scenes.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}'");
        pendingScene = name;
        LoadPendingScene();
    }

    /// <summary>Loads the named scene after the current frame; an unknown name does nothing.</summary>
    public void LoadScene(string name)
    {
        if (scenes.ContainsKey(name)) pendingScene = name;
    }

    /// <summary>A scene load was asked for and happens at the end of this frame.</summary>
    public bool SceneLoadPending => pendingScene is not null;

    /// <summary>Rebuilds the active scene after the current frame.</summary>
    public void ReloadScene()
    {
        if (ActiveScene is not null) pendingScene = ActiveScene;
    }

    void LoadPendingScene()
    {
        var name = pendingScene!;
        pendingScene = null;
        UnloadingScene = true;
        try
        {
            for (int i = roots.Count - 1; i >= 0; i--)
                if (!roots[i].KeepOnLoad && !IsIdle(roots[i])) DestroyNow(roots[i]);
        }
        finally
        {
            UnloadingScene = false;
        }
        pendingDestroy.Clear();
        delayedDestroy.RemoveAll(static d => d.target.Destroyed);
        CompactLists();
        ActiveScene = name;
        SceneLoads++;
        // A builder that throws leaves the scene as far as it got, which is more of a game than none.
        Build(() => Faults.Call(scenes[name], this, static (build, engine) => build(engine), "scene " + name));
    }
}
