namespace Quillop.Platform;

/// <summary>A named builder that makes a fresh object tree with its components and configured fields.</summary>
/// <remarks>The builder creates its root with <see cref="Engine.Create"/> and no parent; spawning places and parents it.</remarks>
public sealed class Template
{
    readonly Func<Engine, SceneObject> build;

    public Template(string name, Func<Engine, SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>How many destroyed copies spawned with <see cref="Engine.SpawnPooled"/> are kept for reuse; 0 keeps none.</summary>
    public int PoolSize { get; init; }

    internal SceneObject Build(Engine engine) => build(engine);

    public override string ToString() => Name;
}
