using Quillop.Platform;

namespace Quillop.Tests.Platform;

/// <summary>Look-ups by a sealed type, by a base type and by an interface find the same components a cast would.</summary>
public class ComponentLookupTests
{
    interface IProbe { }

    class Marker : Behaviour { }

    sealed class SealedMarker : Marker, IProbe { }

    sealed class Other : Behaviour { }

    /// <summary>A root with a plain marker, an active child with a sealed one, an inactive child with another sealed one.</summary>
    static (SceneObject root, Marker plain, SealedMarker active, SealedMarker hidden) Tree(HeadlessHost host)
    {
        var e = host.Engine;
        var root = e.Create("Root");
        root.AddComponent<Other>();
        var plain = root.AddComponent<Marker>();
        var child = e.Create("Child", root);
        child.AddComponent<Other>();
        var active = child.AddComponent<SealedMarker>();
        var off = e.Create("Off", root);
        var hidden = off.AddComponent<SealedMarker>();
        off.SetActive(false);
        return (root, plain, active, hidden);
    }

    [Fact]
    public void EachKindOfTypeFindsWhatACastWould()
    {
        using var host = new HeadlessHost();
        var (root, plain, active, hidden) = Tree(host);

        Assert.Same(plain, root.GetComponent<Marker>());
        Assert.Null(root.GetComponent<SealedMarker>());
        Assert.Null(root.GetComponent<IProbe>());
        Assert.Same(active, root.GetComponentInChildren<SealedMarker>());
        Assert.Same(active, root.GetComponentInChildren<IProbe>());

        Assert.Equal(new Marker[] { plain, active }, root.GetComponentsInChildren<Marker>());
        Assert.Equal(new[] { active }, root.GetComponentsInChildren<SealedMarker>());
        Assert.Equal(new IProbe[] { active }, root.GetComponentsInChildren<IProbe>());
        Assert.Equal(new[] { active, hidden }, root.GetComponentsInChildren<SealedMarker>(includeInactive: true));
        Assert.Equal(5, root.GetComponentsInChildren<Behaviour>(includeInactive: true).Count);
    }
}
