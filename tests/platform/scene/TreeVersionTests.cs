/*
 * Compares TreeVersion with what GetComponentsInChildren returns before and after a change. Every
 * case starts from a fresh Scene, so versions do not carry over between cases. The theory requires
 * both the search result and the version to differ; the fact makes changes that leave the root's
 * search as it was and requires the version to stand still.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

/// <summary>
/// A subtree's version changes with every change that a search of it could see, however deep, and stays put through
/// changes no search sees: a search keyed on it is never stale.
/// </summary>
public class TreeVersionTests
{
    sealed class Marker : Behaviour { }

    /// <summary>Root → Middle → Leaf (with a marker), Root → Off (inactive, with a marker), and a separate Elsewhere root.</summary>
    sealed class Scene : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly SceneObject Root, Middle, Leaf, Off, Elsewhere;
        public readonly Marker LeafMarker;

        public Scene()
        {
            var e = Host.Engine;
            Root = e.Create("Root");
            Middle = e.Create("Middle", Root);
            Leaf = e.Create("Leaf", Middle);
            LeafMarker = Leaf.AddComponent<Marker>();
            Off = e.Create("Off", Root);
            Off.AddComponent<Marker>();
            Off.SetActive(false);
            Elsewhere = e.Create("Elsewhere");
            // Runs one frame so that the start callbacks are over before a test reads its first
            // version.
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

    public static TheoryData<string> SeenChanges => new()
    {
        "child created deep", "child moved out", "child moved in", "siblings reordered", "component added deep",
        "component destroyed deep", "object destroyed deep", "deep object deactivated", "inactive object activated",
        "parent of the root deactivated",
    };

    [Theory]
    [MemberData(nameof(SeenChanges))]
    public void EveryChangeASearchSeesChangesTheVersion(string change)
    {
        using var s = new Scene();
        // Off is inactive, so moving it ahead of Middle shows only in a search that includes
        // inactive objects. The other cases leave those out, which lets activation and
        // deactivation change the result.
        var before = s.Root.GetComponentsInChildren<Behaviour>(includeInactive: change == "siblings reordered");
        int version = s.Root.TreeVersion;
        switch (change)
        {
            // The new object gets a marker because the search returns components; a bare object
            // would leave its result the same.
            case "child created deep": s.Host.Engine.Create("New", s.Leaf).AddComponent<Marker>(); break;
            case "child moved out": s.Leaf.SetParent(s.Elsewhere); break;
            case "child moved in": s.Elsewhere.AddComponent<Marker>(); s.Elsewhere.SetParent(s.Leaf); break;
            case "siblings reordered": s.Off.SetAsFirstSibling(); break;
            case "component added deep": s.Leaf.AddComponent<Marker>(); break;
            // Destruction happens at the end of a frame, so without the Step both the search and
            // the version would be read too early.
            case "component destroyed deep": s.Host.Engine.Destroy(s.LeafMarker); s.Host.Step(); break;
            case "object destroyed deep": s.Host.Engine.Destroy(s.Leaf); s.Host.Step(); break;
            case "deep object deactivated": s.Leaf.SetActive(false); break;
            case "inactive object activated": s.Off.SetActive(true); break;
            // Moving the root may change the version by itself, so it is read again; only the
            // deactivation of the new parent is then measured.
            case "parent of the root deactivated": s.Root.SetParent(s.Elsewhere); version = s.Root.TreeVersion; s.Elsewhere.SetActive(false); break;
        }
        var after = s.Root.GetComponentsInChildren<Behaviour>(includeInactive: change == "siblings reordered");
        // Guards the case itself: if the search result were the same, a changed version would
        // prove nothing.
        Assert.NotEqual(before, after);
        Assert.NotEqual(version, s.Root.TreeVersion);
    }

    [Fact]
    public void ChangesNoSearchSeesLeaveTheVersion()
    {
        using var s = new Scene();
        int version = s.Root.TreeVersion;
        s.Leaf.Transform.Position = new Vec3(1, 2, 3);
        s.Leaf.Name = "Renamed";
        s.Leaf.Tag = "Other";
        // The search goes by the object's active state, not by the component's Enabled flag, so a
        // disabled marker is still found.
        s.LeafMarker.Enabled = false;
        // Changes under a separate root must not reach this tree's version.
        s.Elsewhere.AddComponent<Marker>();
        s.Host.Engine.Create("Beside", s.Elsewhere);
        s.Host.Step();
        Assert.Equal(version, s.Root.TreeVersion);
    }
}
