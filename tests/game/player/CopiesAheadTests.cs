using Quillop.Platform;

namespace Quillop.Tests.Game;

public class CopiesAheadTests
{
    static readonly Template Piece = new("Piece", engine => engine.Create("Piece"));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Copies_taken_where_room_was_made_for_them_grow_no_list(bool underAParent)
    {
        using var host = new HeadlessHost();
        var engine = host.Engine;
        var level = engine.Create("Level");
        // A crowded level, as the drone's or the multiplier's is when its copies are taken.
        for (int i = 0; i < 300; i++) engine.Create("Crowd", underAParent ? level : null);
        var holder = engine.Create("Holder", level);
        var made = new CopiesAhead();
        var placedUnder = underAParent ? level : null;
        made.Make(engine, Piece, holder, 300, placedUnder);
        host.Step();

        SceneObject last = null!;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) last = made.Take(engine, Piece, Vec3.zero, placedUnder);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Same(placedUnder, last.Parent);
        Assert.Empty(holder.Children);
    }
}
