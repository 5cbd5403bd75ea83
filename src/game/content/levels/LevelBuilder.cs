using Quillop.Platform;

namespace Quillop;

/// <summary>
/// Puts a level template together along its road: the level's own materials (tinted with its colour when it spawns),
/// the pieces placed by distance from the level's start, and the <see cref="LevelData"/> on its root.
/// </summary>
/// <remarks>A level runs from z = 0 at its start to z = <see cref="Length"/>, where the next one is spawned.</remarks>
public sealed class LevelBuilder
{
    readonly List<SceneObject> tinted = new();
    readonly List<SceneObject> previewed = new();

    public LevelBuilder(Engine engine, string name, float length)
    {
        Engine = engine;
        Length = length;
        Root = engine.Create(name);
        Ball.ShowSelectedColour();
    }

    /// <summary>
    /// The lane beside the middle: what lies there passes outside the scoop of a runner kept in the middle, so it is
    /// brought in only by steering over to it.
    /// </summary>
    public const float Side = 1.55f;

    /// <summary>Where a multiplier hangs off the middle: a little inside <see cref="Side"/>, as its balls burst outwards.</summary>
    public const float Flank = 1.3f;

    public Engine Engine { get; }
    public SceneObject Root { get; }
    public float Length { get; }

    // Tinted with the level colour; the strengths keep deck, walls and bins apart in brightness.
    public Material Wall { get; } = new("Wall") { EmissionStrength = 0.6f };
    public Material Bin { get; } = new("Bin") { EmissionStrength = 0.15f };

    // Tinted with the following level's colour: the road's last stretch announces it.
    public Material PreviewWall { get; } = new("PreviewWall") { EmissionStrength = 0.6f };

    public Material Mark { get; } = Shapes.Glow("RoadMark", new Rgba(1, 1, 1), 0.5f);
    public Material Accent { get; } = Shapes.Glow("Accent", Rgba.FromHex(0xFFD23F), 0.7f);

    /// <summary>
    /// A deck's own material: the road picture spans the road's width once and repeats along its length, so every
    /// stretch needs its own tiling. With <paramref name="preview"/>, it is tinted with the following level's colour.
    /// </summary>
    public Material Deck(float length, bool preview = false, float width = RoadWidth) => Deck(preview ? "PreviewRoad" : "Road", length / width);

    const float RoadWidth = 2 * RoadSection.HalfWidth;

    static Material Deck(string name, float repeats) =>
        new(name) { MainTexture = Art.Road, MainTextureScale = new Vec2(1, repeats), EmissionStrength = 0.35f };

    /// <summary>An empty group at a distance along the road (and across it), for a piece to build in.</summary>
    /// <remarks>It sits on the road at that distance: up on a raised stretch, part way up on a ramp.</remarks>
    public SceneObject Place(string name, float z, float x = 0)
    {
        var o = Engine.Create(name, Root);
        o.Transform.LocalPosition = new Vec3(x, HeightAt(z), z);
        return o;
    }

    /// <summary>How long a ramp onto a raised stretch and back down is.</summary>
    public const float RampLength = 7;

    readonly List<(float from, float to, float height)> raised = new();

    /// <summary>
    /// Lifts the road from <paramref name="from"/> to <paramref name="to"/> by <paramref name="height"/>: a ramp up at
    /// the start, a ramp down at the end. Called before <see cref="Course"/>, and before the pieces, which then sit on it.
    /// </summary>
    /// <remarks>
    /// Caves stay off raised stretches: their camera dip works in heights above the sea. Pieces with a wide flat base
    /// (a multiplier's pad) stay off the ramps, where they would leave a ledge.
    /// </remarks>
    public void Raise(float from, float to, float height)
    {
        if (!(to - from >= 2 * RampLength) || !(height > 0)) throw new ArgumentException($"raised stretch {from}..{to} by {height}");
        raised.Add((from, to, height));
    }

    /// <summary>The road's top at a distance along it: 0 but on raised stretches.</summary>
    public float HeightAt(float z)
    {
        for (int i = 0; i < raised.Count; i++)
        {
            var (a, b, h) = raised[i];
            if (z <= a || z >= b) continue;
            return h * Math.Min(1, Math.Min(z - a, b - z) / RampLength);
        }
        return 0;
    }

    /// <summary>
    /// Half the width of a narrow stretch: the runner's steering band and its body, and no more. A scoop steered out
    /// to a side reaches past the edge there, and the outer balls of its heap drop into the ocean.
    /// </summary>
    public const float NarrowHalfWidth = 2f;

    readonly List<(float from, float to)> narrow = new();

    /// <summary>
    /// Makes the road from <paramref name="from"/> to <paramref name="to"/> a narrow bridge without walls. Called
    /// before <see cref="Course"/>; like an open stretch it lies between two checkpoints. Over a raised stretch it is
    /// a high bridge, its ramps narrow too.
    /// </summary>
    public void Narrow(float from, float to)
    {
        if (!(to > from)) throw new ArgumentException($"narrow stretch {from}..{to}");
        narrow.Add((from, to));
    }

    /// <summary>Takes the level colour when the level spawns.</summary>
    public void Tint(SceneObject o) => tinted.Add(o);

    /// <summary>Takes the following level's colour when the level spawns.</summary>
    public void Preview(SceneObject o) => previewed.Add(o);

    public SceneObject KeyHolder { get; set; } = null!;

    /// <summary>
    /// The road of the whole level: decks and walls with the checkpoints at their places, open stretches without walls,
    /// the last stretch after the finish in the following level's colour, the finish line, and the markers that drop
    /// the previous level (once it is behind the camera) and then build the next one ahead.
    /// </summary>
    /// <param name="checkpoints">Stop lines in order along the road, with their bins' targets; numbered from 1.</param>
    /// <param name="open">Stretches (from, to) with no side walls, each between two checkpoints.</param>
    /// <remarks>Raised and narrow stretches (see <see cref="Raise"/>, <see cref="Narrow"/>) lie between two checkpoints too, clear of the open ones.</remarks>
    public void Course(float finish, (float z, int target)[] checkpoints, params (float from, float to)[] open)
    {
        foreach (var (a, b, _) in raised)
            if (!Between(checkpoints, finish, a, b) || Overlaps(open, a, b))
                throw new ArgumentException($"raised stretch {a}..{b} must lie between two checkpoints, clear of open stretches");
        foreach (var (a, b) in narrow)
            if (!Between(checkpoints, finish, a, b) || Overlaps(open, a, b))
                throw new ArgumentException($"narrow stretch {a}..{b} must lie between two checkpoints, clear of open stretches");
        float from = 0;
        var cuts = new List<float>();
        for (int i = 0; i <= checkpoints.Length; i++)
        {
            float to = i < checkpoints.Length ? checkpoints[i].z : finish;
            cuts.Clear();
            cuts.Add(from);
            cuts.Add(to);
            foreach (var (a, b) in open)
                if (a >= from && b <= to) { cuts.Add(a); cuts.Add(b); }
            foreach (var (a, b) in narrow)
                if (a >= from && b <= to) { cuts.Add(a); cuts.Add(b); }
            foreach (var (a, b, _) in raised)
                if (a >= from && b <= to) { cuts.Add(a); cuts.Add(a + RampLength); cuts.Add(b - RampLength); cuts.Add(b); }
            cuts.Sort();
            for (int c = 1; c < cuts.Count; c++)
            {
                float a = cuts[c - 1], b = cuts[c];
                if (!(b > a)) continue;
                if (IsOpen(narrow, a, b))
                {
                    RoadSection.Build(this, a, b, walls: false, halfWidth: NarrowHalfWidth);
                    Piers(a, b);
                }
                else RoadSection.Build(this, a, b, walls: !IsOpen(open, a, b));
            }
            if (i == checkpoints.Length) break;
            Checkpoint.Build(this, to, i + 1, checkpoints[i].target);
            from = to + Checkpoint.Length;
        }
        RoadSection.Build(this, finish, Length, preview: true);
        FinishLine.Build(this, finish);
        Marker.Build(this, SceneNames.DestroyLastLevel, 8);
        Marker.Build(this, SceneNames.LoadNextLevel, 12);
    }

    const float PierGap = 5f;

    /// <summary>Pairs of posts from under a bridge's deck down into the water, so it reads as a bridge and not a thinner road.</summary>
    void Piers(float from, float to)
    {
        for (float z = from + PierGap / 2; z < to; z += PierGap)
        {
            var pier = Place("Pier", z);
            float top = -RoadSection.DeckThickness, bottom = Ocean.Surface - 0.2f - HeightAt(z);
            for (int side = -1; side <= 1; side += 2)
                Tint(Shapes.Visual(Engine, pier, "Post", new Vec3(side * (NarrowHalfWidth - 0.5f), (top + bottom) / 2, 0),
                    new Vec3(0.45f, (top - bottom) / 2, 0.45f), Primitives.Cylinder, Wall));
        }
    }

    static bool IsOpen(IReadOnlyList<(float from, float to)> open, float from, float to)
    {
        foreach (var (a, b) in open)
            if (from >= a && to <= b) return true;
        return false;
    }

    static bool Overlaps(IReadOnlyList<(float from, float to)> open, float from, float to)
    {
        foreach (var (a, b) in open)
            if (a < to && from < b) return true;
        return false;
    }

    /// <summary>True when the stretch lies on the road between two stop lines (or the last one and the finish).</summary>
    static bool Between((float z, int target)[] checkpoints, float finish, float from, float to)
    {
        float start = 0;
        for (int i = 0; i <= checkpoints.Length; i++)
        {
            float end = i < checkpoints.Length ? checkpoints[i].z : finish;
            if (from >= start && to <= end) return true;
            if (i < checkpoints.Length) start = checkpoints[i].z + Checkpoint.Length;
        }
        return false;
    }

    /// <summary>The object tagged "NextLevel" at the far end, and the level's data on its root.</summary>
    public SceneObject Finish()
    {
        Place("NextLevel", Length).Tag = SceneNames.NextLevel;
        var ocean = Engine.FindWithTag(SceneNames.Ocean)!;
        Root.AddComponent<LevelData>(d =>
        {
            d.changeColorObj = tinted.ToArray();
            d.nextLevelObj = previewed.ToArray();
            d.keyHolder = KeyHolder;
            d.ocean = ocean;
        });
        return Root;
    }
}
