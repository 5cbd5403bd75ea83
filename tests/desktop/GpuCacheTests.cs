/*
 * Checks when a GpuCache uploads, reuses and frees the copies it makes of source data. A fake
 * cache hands out integers as GPU copies and logs each upload and unload, so no window is needed.
 * The tests drive it as a renderer would: Get for what is drawn, EndFrame after each frame,
 * Dispose at the end.
 */
using Quillop.Desktop;

namespace Quillop.Tests.Desktop;

public class GpuCacheTests
{
    sealed class Data { public int Version; }

    sealed class CountingCache : GpuCache<Data, int>
    {
        public readonly List<int> Uploaded = new(), Unloaded = new();
        int next;
        /// <summary>
        /// Numbers rise from 1 and never repeat, so a second upload of the same data can be told
        /// from the first.
        /// </summary>
        protected override int Upload(Data source) { Uploaded.Add(++next); return next; }
        protected override int VersionOf(Data source) => source.Version;
        protected override void Unload(int gpu) => Unloaded.Add(gpu);
    }

    [Fact]
    public void DataIsUploadedOnceAndAgainOnlyWhenItChanges()
    {
        var cache = new CountingCache();
        var mesh = new Data();
        int first = cache.Get(mesh);
        Assert.Equal(first, cache.Get(mesh));

        mesh.Version++;
        int second = cache.Get(mesh);

        Assert.NotEqual(first, second);
        Assert.Equal(new[] { first }, cache.Unloaded);
    }

    [Fact]
    public void CopiesNothingDrawsAnyMoreAreFreedAndTheOthersKept()
    {
        var cache = new CountingCache();
        Data kept = new(), dropped = new();
        int droppedCopy = cache.Get(dropped);
        // The host trims the C heap after the frames that freed something, and only then.
        var freeingFrames = new List<int>();
        for (int frame = 0; frame < 700; frame++)
        {
            cache.Get(kept);
            if (cache.EndFrame()) freeingFrames.Add(frame);
        }
        Assert.Equal(new[] { droppedCopy }, cache.Unloaded);
        Assert.Single(freeingFrames);
        Assert.Equal(1, cache.Count);

        // The kept copy is still held, so disposing adds it to the one unloaded before.
        cache.Dispose();
        Assert.Equal(2, cache.Unloaded.Count);
    }
}
