namespace Quillop.Desktop;

/// <summary>
/// GPU copies of scene data (meshes, textures) made on first use, refreshed when the data's version moves, and
/// freed once nothing has drawn them for a while, so scene reloads that build new data do not pile up GPU memory.
/// </summary>
abstract class GpuCache<TSource, TGpu> : IDisposable where TSource : class
{
    /// <summary>Frames a copy may go unused before it is freed (a few seconds at 60 frames per second).</summary>
    const int KeepFrames = 600;

    sealed class Entry(TGpu gpu, int version)
    {
        public TGpu Gpu = gpu;
        public int Version = version;
        public int LastUsed;
    }

    readonly Dictionary<TSource, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<TSource> stale = new();
    int frame;

    public int Count => entries.Count;

    protected abstract TGpu Upload(TSource source);
    protected abstract int VersionOf(TSource source);
    protected abstract void Unload(TGpu gpu);

    /// <summary>Brings an existing copy up to date; the default makes a new one.</summary>
    protected virtual TGpu Refresh(TSource source, TGpu gpu)
    {
        Unload(gpu);
        return Upload(source);
    }

    public TGpu Get(TSource source)
    {
        if (!entries.TryGetValue(source, out var e))
        {
            e = new Entry(Upload(source), VersionOf(source));
            entries[source] = e;
        }
        else if (e.Version != VersionOf(source))
        {
            e.Gpu = Refresh(source, e.Gpu);
            e.Version = VersionOf(source);
        }
        e.LastUsed = frame;
        return e.Gpu;
    }

    /// <summary>Ends a drawn frame: frees the copies nothing has used for <see cref="KeepFrames"/> frames; true when it freed any.</summary>
    public bool EndFrame()
    {
        frame++;
        if (frame % 60 != 0) return false;
        foreach (var (source, e) in entries)
            if (frame - e.LastUsed > KeepFrames) stale.Add(source);
        for (int i = 0; i < stale.Count; i++)
        {
            Unload(entries[stale[i]].Gpu);
            entries.Remove(stale[i]);
        }
        bool freed = stale.Count > 0;
        stale.Clear();
        return freed;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Unload(e.Gpu);
        entries.Clear();
    }
}
