using System.Buffers.Binary;
using System.Text;

namespace Quillop.Platform;

/// <summary>
/// Generated content kept in one file so a later start reads it instead of making it again: a short prefix, an index
/// of the entries under a key, every entry's raw data one after another, and a checksum of all of it.
/// </summary>
/// <remarks>
/// A cache is only a shortcut: whatever goes wrong, the caller makes the content afresh. A missing file or another
/// key or format is not worth a word; a file that is cut short, damaged, or holds an entry its user refuses is said
/// once on the error writer, and so is a cache path that cannot be written (something other than a plain file
/// there, or a folder without room or rights), which is then not written again this run. A save replaces the file
/// whole (<see cref="AtomicFile"/>), so a kill at any moment leaves the old cache, the new one, or none, and a failed
/// save leaves no temp file. Loading reads the data straight into the arrays it hands out, one read each.
/// </remarks>
public sealed class ContentCacheFile
{
    public const string FileName = "content.bin";
    /// <summary>Bumped whenever the layout of the file changes.</summary>
    public const int FormatVersion = 1;

    static ReadOnlySpan<byte> Magic => "QLPCACHE"u8;
    const int PrefixBytes = 16, ChecksumBytes = 8;
    const int MaxIndexBytes = 1 << 24;
    /// <summary>An entry's kind of data, which is also the size of one of its elements in bytes.</summary>
    const byte BytesPayload = 1, FloatsPayload = 4;

    readonly TextWriter errors;

    public ContentCacheFile(string folder, TextWriter? errors = null)
    {
        FilePath = Path.Combine(folder, FileName);
        this.errors = errors ?? Console.Error;
    }

    public string FilePath { get; }

    /// <summary>False once the path was found unusable for a cache: saves are skipped from then on.</summary>
    public bool Writable { get; private set; } = true;

    /// <summary>Runs between the temp write and the rename; lets tests stop a save at its most fragile moment.</summary>
    internal Action? BeforeRename { get; set; }

    /// <summary>The entries saved under <paramref name="key"/>, or null when there is no usable cache for it.</summary>
    /// <param name="check">Throws <see cref="InvalidDataException"/> for an entry its user could not take (wrong sizes,
    /// counts, rates or formats), which makes the whole cache count as damaged.</param>
    public IReadOnlyList<ContentCacheEntry>? Load(string key, Action<ContentCacheEntry>? check = null)
    {
        if (!BitConverter.IsLittleEndian) return null;
        try
        {
            using var file = RegularFile.OpenRead(FilePath, bufferSize: 0);
            var entries = Read(file, key);
            if (entries is not null && check is not null)
                foreach (var entry in entries) check(entry);
            return entries;
        }
        catch (InvalidDataException e)
        {
            errors.WriteLine($"quillop: the content cache {FilePath} is damaged ({e.Message}); the content is made afresh");
        }
        catch (NotRegularFileException e)
        {
            CannotWrite(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }

    void CannotWrite(string problem)
    {
        Writable = false;
        errors.WriteLine($"quillop: cannot keep the content cache at {FilePath} ({problem}); the content is made at every start");
    }

    /// <summary>Replaces the cache with <paramref name="entries"/> under <paramref name="key"/>; true when it is on disk.</summary>
    public bool Save(string key, IReadOnlyList<ContentCacheEntry> entries)
    {
        if (!BitConverter.IsLittleEndian || !Writable) return false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            AtomicFile.RemoveLeftovers(FilePath);
            byte[] index = Index(key, entries);
            var prefix = Prefix(index.Length);
            AtomicFile.Replace(FilePath, temp =>
            {
                var checksum = new ContentChecksum();
                Write(temp, prefix, ref checksum);
                Write(temp, index, ref checksum);
                foreach (var entry in entries) Write(temp, entry.PayloadBytes, ref checksum);
                Span<byte> trailer = stackalloc byte[ChecksumBytes];
                BinaryPrimitives.WriteUInt64LittleEndian(trailer, checksum.Value);
                temp.Write(trailer);
            }, BeforeRename);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            CannotWrite(e.Message);
            return false;
        }
    }

    static void Write(Stream file, ReadOnlySpan<byte> bytes, ref ContentChecksum checksum)
    {
        checksum.Append(bytes);
        file.Write(bytes);
    }

    static byte[] Prefix(int indexBytes)
    {
        var prefix = new byte[PrefixBytes];
        Magic.CopyTo(prefix);
        BinaryPrimitives.WriteInt32LittleEndian(prefix.AsSpan(8), FormatVersion);
        BinaryPrimitives.WriteInt32LittleEndian(prefix.AsSpan(12), indexBytes);
        return prefix;
    }

    /// <summary>The key, then for each entry its key, names, numbers and the kind and length of its data.</summary>
    static byte[] Index(string key, IReadOnlyList<ContentCacheEntry> entries)
    {
        using var index = new MemoryStream();
        using var writer = new BinaryWriter(index, Encoding.UTF8);
        writer.Write(key);
        writer.Write(entries.Count);
        foreach (var entry in entries)
        {
            writer.Write(entry.Key);
            writer.Write(entry.Names.Count);
            foreach (var name in entry.Names) writer.Write(name);
            writer.Write(entry.Numbers.Count);
            foreach (int number in entry.Numbers) writer.Write(number);
            writer.Write(entry.HoldsFloats ? FloatsPayload : BytesPayload);
            writer.Write(entry.Payload.Length);
        }
        writer.Flush();
        return index.ToArray();
    }

    static IReadOnlyList<ContentCacheEntry>? Read(FileStream file, string key)
    {
        long length = file.Length;
        if (length < PrefixBytes + ChecksumBytes) throw new InvalidDataException($"{length} bytes is too short");
        var checksum = new ContentChecksum();
        Span<byte> prefix = stackalloc byte[PrefixBytes];
        file.ReadExactly(prefix);
        if (!prefix[..8].SequenceEqual(Magic)) throw new InvalidDataException("not a content cache");
        if (BinaryPrimitives.ReadInt32LittleEndian(prefix[8..]) != FormatVersion) return null;
        int indexBytes = BinaryPrimitives.ReadInt32LittleEndian(prefix[12..]);
        if (indexBytes < 0 || indexBytes > MaxIndexBytes || indexBytes > length - PrefixBytes - ChecksumBytes)
            throw new InvalidDataException($"an index of {indexBytes} bytes does not fit");
        checksum.Append(prefix);

        var index = new byte[indexBytes];
        file.ReadExactly(index);
        checksum.Append(index);
        var (entries, payloadBytes) = ParseIndex(index, key, length - PrefixBytes - indexBytes - ChecksumBytes);
        if (entries is null) return null;
        if (PrefixBytes + indexBytes + payloadBytes + ChecksumBytes != length)
            throw new InvalidDataException($"{length} bytes where the index promises {PrefixBytes + indexBytes + payloadBytes + ChecksumBytes}");

        foreach (var entry in entries)
        {
            var bytes = entry.PayloadBytes;
            file.ReadExactly(bytes);
            checksum.Append(bytes);
        }
        Span<byte> trailer = stackalloc byte[ChecksumBytes];
        file.ReadExactly(trailer);
        if (BinaryPrimitives.ReadUInt64LittleEndian(trailer) != checksum.Value) throw new InvalidDataException("the checksum does not match");
        return entries;
    }

    /// <summary>The entries with room made for their data, and its total length; no entries when the key is another.</summary>
    static (ContentCacheEntry[]? Entries, long PayloadBytes) ParseIndex(byte[] index, string key, long payloadRoom)
    {
        using var reader = new BinaryReader(new MemoryStream(index, writable: false), Encoding.UTF8);
        try
        {
            if (reader.ReadString() != key) return (null, 0);
            int count = Count(reader.ReadInt32(), index.Length);
            var entries = new ContentCacheEntry[count];
            long payloadBytes = 0;
            for (int e = 0; e < count; e++)
            {
                string entryKey = reader.ReadString();
                var names = new string[Count(reader.ReadInt32(), index.Length)];
                for (int n = 0; n < names.Length; n++) names[n] = reader.ReadString();
                var numbers = new int[Count(reader.ReadInt32(), index.Length / sizeof(int))];
                for (int n = 0; n < numbers.Length; n++) numbers[n] = reader.ReadInt32();
                byte kind = reader.ReadByte();
                if (kind is not (BytesPayload or FloatsPayload)) throw new InvalidDataException($"entry {entryKey} has data of kind {kind}");
                int elements = Count(reader.ReadInt32(), int.MaxValue);
                payloadBytes += (long)elements * kind;
                // Checked before allocating, so a damaged length cannot ask for more memory than the file could fill.
                if (payloadBytes > payloadRoom) throw new InvalidDataException($"entry {entryKey} runs past the end of the file");
                entries[e] = kind == FloatsPayload
                    ? new ContentCacheEntry(entryKey, names, numbers, new float[elements])
                    : new ContentCacheEntry(entryKey, names, numbers, new byte[elements]);
            }
            if (reader.BaseStream.Position != index.Length) throw new InvalidDataException("the index has bytes left over");
            return (entries, payloadBytes);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("the index is cut short");
        }
        catch (FormatException e)
        {
            throw new InvalidDataException($"the index is unreadable ({e.Message})");
        }
    }

    static int Count(int count, int limit) =>
        count >= 0 && count <= limit ? count : throw new InvalidDataException($"a count of {count} does not fit");
}
