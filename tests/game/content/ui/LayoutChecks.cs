using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>The window shapes a layout must hold at, and what the layout tests ask of what is drawn.</summary>
static class LayoutChecks
{
    /// <summary>Portrait, full-HD portrait and landscape, narrow windows down to the smallest the window allows, a square one and a small landscape one.</summary>
    static readonly int[][] Sizes = [[540, 960], [1080, 1920], [1920, 1080], [360, 1000], [300, 900], [250, 1000], [180, 1000], [180, 320], [1000, 1000], [1280, 720]];

    /// <summary>Every size with every one of <paramref name="cases"/>.</summary>
    public static TheoryData<int, int, T> EachSizeWith<T>(IEnumerable<T> cases)
    {
        var data = new TheoryData<int, int, T>();
        foreach (var s in Sizes)
            foreach (var c in cases)
                data.Add(s[0], s[1], c);
        return data;
    }

    public static string Path(SceneObject o) => o.Parent is null ? o.Name : Path(o.Parent) + "/" + o.Name;

    /// <summary>Whether the rectangles share some area.</summary>
    public static bool Meet(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
}
