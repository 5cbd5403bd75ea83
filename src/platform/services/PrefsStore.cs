namespace Quillop.Platform;

/// <summary>The persistent store of 32-bit integers under string keys.</summary>
/// <remarks>Writes are kept in memory and flushed to the backing at the end of the frame in which they happen, and at quit.</remarks>
public sealed class PrefsStore
{
    readonly Dictionary<string, int> values;
    readonly IPrefsBacking backing;

    public PrefsStore(IPrefsBacking backing)
    {
        this.backing = backing;
        values = backing.Load();
    }

    public bool Dirty { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The value under <paramref name="key"/>, 0 when absent.</summary>
    public int GetInt(string key) => values.TryGetValue(key, out int v) ? v : 0;

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out int old) && old == value) return;
        values[key] = value;
        Dirty = true;
    }

    public IReadOnlyDictionary<string, int> Values => values;

    /// <summary>How many times the values were handed to the backing: a program can report each save it has made.</summary>
    public int Saves { get; private set; }

    public void Flush()
    {
        if (!Dirty) return;
        Dirty = false;
        backing.Save(values);
        Saves++;
    }
}
