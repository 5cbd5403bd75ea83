namespace Quillop.Platform;

/// <summary>What there is to draw: the enabled mesh renderers, cameras and lights of the scene, for the host's renderer.</summary>
/// <remarks>Components join on enable and leave on disable, so the host walks flat lists instead of the scene tree.</remarks>
public sealed class RenderWorld : EngineSystem
{
    public const string MainCameraTag = "MainCamera";

    readonly List<MeshRenderer> renderers = new();
    /// <summary>Renderers that joined in this frame.</summary>
    int joined;
    readonly List<Camera> cameras = new();
    readonly List<DirectionalLight> lights = new();

    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Bumped when a renderer joins, leaves or changes mesh or material, so the host regroups its batches.</summary>
    public int Version { get; private set; }

    /// <summary>The first enabled camera tagged <see cref="MainCameraTag"/>, else the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].SceneObject.Tag == MainCameraTag) return cameras[i];
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>The first enabled directional light, or none (the host then lights with its own default).</summary>
    public DirectionalLight? Light => lights.Count > 0 ? lights[0] : null;

    internal void Add(MeshRenderer r)
    {
        r.WorldIndex = renderers.Count;
        renderers.Add(r);
        joined++;
        Version++;
    }

    /// <summary>What a frame built, a level say, is often followed by as much again in play (its balls released, the
    /// bins' bursts): room for that is made in the frame that built it, so that play grows no list.</summary>
    protected internal override void OnFrameEnd()
    {
        if (joined == 0) return;
        renderers.EnsureCapacity(renderers.Count + joined);
        joined = 0;
    }

    internal void Remove(MeshRenderer r)
    {
        int i = r.WorldIndex;
        if (i < 0 || i >= renderers.Count || renderers[i] != r) return;
        int last = renderers.Count - 1;
        renderers[i] = renderers[last];
        renderers[i].WorldIndex = i;
        renderers.RemoveAt(last);
        r.WorldIndex = -1;
        Version++;
    }

    internal void Changed() => Version++;

    internal void Add(Camera c) => cameras.Add(c);
    internal void Remove(Camera c) => cameras.Remove(c);
    internal void Add(DirectionalLight l) => lights.Add(l);
    internal void Remove(DirectionalLight l) => lights.Remove(l);
}
