using Quillop.Platform;

namespace Quillop;

/// <summary>The level's three keys ("Key", "Key2", "Key3"), all hidden: the level shows the one the player needs next.</summary>
public static class LevelKeys
{
    static readonly string[] Tags = { SceneNames.Key, SceneNames.Key2, SceneNames.Key3 };

    /// <summary>The holder whose children are key 1, 2 and 3 in order, at the given places (x, z) on the road.</summary>
    public static SceneObject Build(LevelBuilder level, (float x, float z) key1, (float x, float z) key2, (float x, float z) key3)
    {
        var engine = level.Engine;
        var holder = level.Place("Keys", 0);
        var places = new[] { key1, key2, key3 };
        for (int i = 0; i < 3; i++)
        {
            var key = Shapes.Trigger(engine, holder, "Key" + (i + 1), Tags[i], new Vec3(places[i].x, 0.8f + level.HeightAt(places[i].z), places[i].z), Vec3.one);
            key.GetComponent<BoxCollider>()!.Size = new Vec3(0.8f, 1.4f, 0.8f);
            KeyModel.Build(engine, key, 0.4f, 0.1f);
            key.AddComponent<KeyPickup>();
            key.SetActive(false);
        }
        level.KeyHolder = holder;
        return holder;
    }
}
