using Quillop.Platform;

namespace Quillop;

/// <summary>
/// A checkpoint: the stop line where the runner meets the trigger tagged "StageComplete", a pit-shaped bin a few units
/// past it whose inside counts the balls thrown in, the count and praise labels over the gate, and the opening.
/// </summary>
/// <remarks>
/// The opening (enabled by the bin's counter) slides a lid out from under the road to close the pit, sinks the gate
/// bars, and brings the trigger tagged "GoAhead" back to the waiting runner.
/// Layout from the stop line: deck to 2, pit 2 to 7 (floor 1 below the road), gate at 7.25, deck on to <see cref="Length"/>.
/// </remarks>
public static class Checkpoint
{
    public const float Length = 12f;
    public const float PitStart = 2f, PitEnd = 7f, PitDepth = 1f;
    const float GateZ = 7.25f, GateHeight = 1.3f;
    const float HighWall = 0.95f;
    const float OpenAt = 0f, OpenTime = 0.8f, GoAheadAt = 0.6f, GoAheadTime = 1.1f;

    public static BallCounter Build(LevelBuilder level, float z, int pointNo, int target)
    {
        var engine = level.Engine;
        var root = level.Place("Checkpoint" + pointNo, z);
        float half = RoadSection.HalfWidth;
        float width = 2 * half;

        Decks(level, root);
        var lid = Pit(level, root);

        Shapes.Visual(engine, root, "StopLine", new Vec3(0, 0.006f, 0), new Vec3(width, 1, 0.3f), Primitives.Plane, level.Mark);
        var stage = Shapes.Trigger(engine, root, "StageComplete", SceneNames.StageComplete, new Vec3(0, 1, 0.15f), new Vec3(width, 2, 0.3f));

        var gate = Gate(level, root);
        var goAhead = GoAhead(level, root);

        var count = Label(engine, root, "Count", new Vec3(0, 2.3f, GateZ + 0.3f), 0.75f, Rgba.white);
        var praise = Label(engine, root, "Praise", new Vec3(0, 3.25f, GateZ + 0.3f), 0.65f, Rgba.FromHex(0xFFE14D));
        praise.Text = "";

        var opening = root.AddComponent<Animator>(a => a.DefaultState = "Open");
        opening.State("Open")
            .Move(lid, lid.Transform.LocalPosition, new Vec3(0, lid.Transform.LocalPosition.y, (PitStart + PitEnd) / 2), OpenTime, OpenAt)
            .Move(gate, Vec3.zero, new Vec3(0, -GateHeight - 0.1f, 0), OpenTime, OpenAt, Ease.InOutQuad)
            .SetActive(goAhead, true, GoAheadAt)
            .Move(goAhead, goAhead.Transform.LocalPosition, new Vec3(0, 1, -1.2f), GoAheadTime, GoAheadAt, Ease.OutQuad);

        var bin = Shapes.Trigger(engine, root, "Bin", SceneNames.BallCounter, new Vec3(0, -PitDepth + 0.4f, (PitStart + PitEnd) / 2),
            new Vec3(width, 0.7f, PitEnd - PitStart));
        var counter = bin.AddComponent<BallCounter>(c =>
        {
            c.pointNo = pointNo;
            c.targetBall = target;
            c.text1 = count;
            c.text2 = praise;
            c.checkPointAnimation = opening;
        });
        stage.AddComponent<BallCounterCheck>(c => c.ballcounter = counter);
        return counter;
    }

    static void Decks(LevelBuilder level, SceneObject root)
    {
        var engine = level.Engine;
        float deckWidth = 2 * RoadSection.HalfWidth + 0.4f;
        float t = RoadSection.DeckThickness;
        level.Tint(Shapes.SolidBox(engine, root, "DeckBefore", new Vec3(0, -t / 2, PitStart / 2), new Vec3(deckWidth, t, PitStart), level.Deck(PitStart)));
        level.Tint(Shapes.SolidBox(engine, root, "DeckAfter", new Vec3(0, -t / 2, (PitEnd + Length) / 2), new Vec3(deckWidth, t, Length - PitEnd), level.Deck(Length - PitEnd)));
        // Taller walls up to the gate keep the thrown balls over the bin.
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (RoadSection.HalfWidth + 0.1f);
            level.Tint(Shapes.SolidBox(engine, root, "BinWall", new Vec3(x, HighWall / 2, GateZ / 2), new Vec3(0.2f, HighWall, GateZ), level.Wall));
            float rest = Length - GateZ;
            level.Tint(Shapes.SolidBox(engine, root, "Wall", new Vec3(x, RoadSection.WallHeight / 2, GateZ + rest / 2),
                new Vec3(0.2f, RoadSection.WallHeight, rest), level.Wall));
        }
    }

    /// <summary>The pit with its floor tagged "CheckPointBase", its bright rim, and the lid hidden under the next deck.</summary>
    static SceneObject Pit(LevelBuilder level, SceneObject root)
    {
        var engine = level.Engine;
        float half = RoadSection.HalfWidth;
        float mid = (PitStart + PitEnd) / 2, len = PitEnd - PitStart;
        float wallY = -PitDepth / 2 - 0.1f, wallH = PitDepth + 0.2f;

        var floor = Shapes.SolidBox(engine, root, "BinFloor", new Vec3(0, -PitDepth - 0.1f, mid), new Vec3(2 * half, 0.2f, len), level.Bin);
        floor.Tag = SceneNames.CheckPointBase;
        level.Tint(floor);
        // The walls reach the road's top and the decks' outer sides, and the end walls' faces into the pit meet the
        // decks' ends: drawn, those faces are moved by a hair, the end walls' inner ones out over the decks' ends.
        const float e = WallInset;
        PitWall(level, root, "BinFront", new Vec3(0, wallY, PitStart - 0.1f), new Vec3(2 * half + 0.4f, wallH, 0.2f),
            new Vec3(e, 0, 0), new Vec3(-e, -e, e));
        PitWall(level, root, "BinBack", new Vec3(0, wallY, PitEnd + 0.1f), new Vec3(2 * half + 0.4f, wallH, 0.2f),
            new Vec3(e, 0, -e), new Vec3(-e, -e, 0));
        for (int side = -1; side <= 1; side += 2)
            PitWall(level, root, "BinSide", new Vec3(side * (half + 0.1f), wallY, mid), new Vec3(0.2f, wallH, len + 0.4f),
                new Vec3(side < 0 ? e : 0, 0, 0), new Vec3(side > 0 ? -e : 0, -e, 0));

        Shapes.Visual(engine, root, "RimFront", new Vec3(0, 0.03f, PitStart), new Vec3(2 * half, 0.06f, 0.14f), Primitives.Cube, level.Accent);
        Shapes.Visual(engine, root, "RimBack", new Vec3(0, 0.03f, PitEnd), new Vec3(2 * half, 0.06f, 0.14f), Primitives.Cube, level.Accent);
        for (int side = -1; side <= 1; side += 2)
            Shapes.Visual(engine, root, "RimSide", new Vec3(side * half, 0.03f, mid), new Vec3(0.14f, 0.06f, len), Primitives.Cube, level.Accent);

        // Inside the next deck until the opening slides it over the pit; its top stays a hair under the road.
        var lid = Shapes.SolidBox(engine, root, "Lid", new Vec3(0, -0.145f, PitEnd + 0.05f + len / 2), new Vec3(2 * half, 0.25f, len), level.Deck(len));
        level.Tint(lid);
        return lid;
    }

    /// <summary>How far a pit wall's drawn face is moved off a plane of the road's faces.</summary>
    const float WallInset = 0.005f;

    /// <summary>
    /// A wall of the pit that collides as the box given and is drawn with its corners moved by
    /// <paramref name="drawnLow"/> and <paramref name="drawnHigh"/>: no face it shows may lie in a plane of a deck's
    /// faces, where the two flickered through each other, and balls must meet it where they always did.
    /// </summary>
    static void PitWall(LevelBuilder level, SceneObject root, string name, Vec3 position, Vec3 size, Vec3 drawnLow, Vec3 drawnHigh)
    {
        var engine = level.Engine;
        var solid = engine.Create(name, root);
        solid.Transform.LocalPosition = position;
        solid.Transform.LocalScale = size;
        solid.AddComponent<BoxCollider>();

        Vec3 low = position - size / 2 + drawnLow, high = position + size / 2 + drawnHigh;
        level.Tint(Shapes.Visual(engine, root, name + " Look", (low + high) / 2, high - low, Primitives.Cube, level.Bin));
    }

    /// <summary>Bars across the road behind the pit, sinking into it when the checkpoint opens.</summary>
    static SceneObject Gate(LevelBuilder level, SceneObject root)
    {
        var engine = level.Engine;
        float half = RoadSection.HalfWidth;
        var holder = engine.Create("GateHolder", root);
        holder.Transform.LocalPosition = new Vec3(0, 0, GateZ);
        var gate = engine.Create("Gate", holder);
        gate.AddComponent<BoxCollider>(c => { c.Center = new Vec3(0, GateHeight / 2, 0); c.Size = new Vec3(2 * half, GateHeight, 0.2f); });
        var bars = Shapes.Glow("GateBar", Rgba.FromHex(0xF4F6FF), 0.45f);
        for (float x = -half + 0.3f; x <= half - 0.29f; x += 0.5f)
            Shapes.Visual(engine, gate, "Bar", new Vec3(x, GateHeight / 2, 0), new Vec3(0.13f, GateHeight / 2, 0.13f), Primitives.Cylinder, bars);
        Shapes.Visual(engine, gate, "Beam", new Vec3(0, GateHeight, 0), new Vec3(2 * half + 0.3f, 0.16f, 0.22f), Primitives.Cube, level.Accent);
        return gate;
    }

    /// <summary>The trigger that lets the runner on, waiting beyond the gate with a green light on the road.</summary>
    static SceneObject GoAhead(LevelBuilder level, SceneObject root)
    {
        var engine = level.Engine;
        float width = 2 * RoadSection.HalfWidth;
        var o = engine.Create("GoAhead", root);
        o.Tag = SceneNames.GoAhead;
        o.Transform.LocalPosition = new Vec3(0, 1, GateZ + 2.5f);
        o.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vec3(width, 2, 0.4f); });
        Shapes.Visual(engine, o, "GoLight", new Vec3(0, -0.985f, 0), new Vec3(width - 0.1f, 0.02f, 0.35f), Primitives.Cube,
            Shapes.Glow("GoLight", Rgba.FromHex(0x4CFF7A), 0.9f));
        o.SetActive(false);
        return o;
    }

    static TextLabel Label(Engine engine, SceneObject root, string name, Vec3 position, float size, Rgba color)
    {
        var o = engine.Create(name, root);
        o.Transform.LocalPosition = position;
        var label = o.AddComponent<TextLabel>(l =>
        {
            l.Size = size;
            l.Color = color;
            l.OutlineWidth = 0.12f;
        });
        o.AddComponent<LabelPunch>();
        return label;
    }
}
