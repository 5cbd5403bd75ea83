using Quillop.Desktop;

namespace Quillop.Tests.Desktop;

public class GpuCacheTests
{
    sealed class Data { public int Version; }

    sealed class CountingCache : GpuCache<Data, int>
    {
        public readonly List<int> Uploaded = new(), Unloaded = new();
        int next;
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
        for (int frame = 0; frame < 700; frame++)
        {
            cache.Get(kept);
            cache.EndFrame();
        }
        Assert.Equal(new[] { droppedCopy }, cache.Unloaded);
        Assert.Equal(1, cache.Count);

        cache.Dispose();
        Assert.Equal(2, cache.Unloaded.Count);
    }
}
