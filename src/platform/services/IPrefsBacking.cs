namespace Quillop.Platform;

/// <summary>Where the store's values live between runs.</summary>
public interface IPrefsBacking
{
    /// <summary>The stored values; an empty set when nothing usable is stored.</summary>
    Dictionary<string, int> Load();

    void Save(IReadOnlyDictionary<string, int> values);
}

/// <summary>Keeps values for the life of the process only: tests, and the fallback when no folder is writable.</summary>
public sealed class MemoryPrefsBacking : IPrefsBacking
{
    readonly Dictionary<string, int> saved = new();

    public int Saves { get; private set; }

    public Dictionary<string, int> Load() => new(saved);

    public void Save(IReadOnlyDictionary<string, int> values)
    {
        // Copied into the same dictionary: a store saves whenever a value changed, which in play is often.
        saved.Clear();
        if (values is Dictionary<string, int> plain)
            foreach (var (key, value) in plain) saved[key] = value;
        else
            foreach (var (key, value) in values) saved[key] = value;
        Saves++;
    }
}
