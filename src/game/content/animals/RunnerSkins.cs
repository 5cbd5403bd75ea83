using Quillop.Platform;

namespace Quillop;

/// <summary>Dresses the runner for the chest room's animals: nine hidden costumes around its head, their portraits and body colours.</summary>
public static class RunnerSkins
{
    /// <summary>
    /// Builds the nine animal costumes as hidden children of <paramref name="head"/>'s parent, laid out around the head, and
    /// fills <paramref name="runner"/>'s animal models, portraits and body colours. The head becomes
    /// <see cref="PlayerMove.PlayerBody"/>: its material is the runner's plain look, shared with the arms and the plain torso,
    /// so the worn animal's colour goes on all of them, and choosing a shop look paints them back.
    /// </summary>
    /// <remarks>Call it inside the runner's build, after its <see cref="PlayerMove"/> is added. The head must wear the same material
    /// as the torso and arms, and must never be given the textured look.</remarks>
    public static void Attach(Engine engine, PlayerMove runner, SceneObject head)
    {
        var frame = engine.Create("Animal Skins", head.Parent);
        frame.Transform.LocalPosition = head.Transform.LocalPosition;
        frame.Transform.LocalScale = head.Transform.LocalScale;

        runner.BlackDevil = Hidden(DevilModel.Build(engine, frame, "BlackDevil", AnimalLooks.BlackDevilSkin, AnimalLooks.BlackDevilHorn, AnimalLooks.BlackDevilEye));
        runner.Reddevil = Hidden(DevilModel.Build(engine, frame, "Reddevil", AnimalLooks.RedDevilSkin, AnimalLooks.RedDevilHorn, AnimalLooks.RedDevilEye));
        runner.fishPlayer = Hidden(FishModel.Build(engine, frame, "fishPlayer", AnimalLooks.Fish, AnimalLooks.FishFin));
        runner.HumanFace = Hidden(FaceModel.Build(engine, frame, "HumanFace", AnimalLooks.Ear, AnimalLooks.Hair));
        runner.cat = Hidden(CatModel.Build(engine, frame, "cat", AnimalLooks.Cat));
        runner.fish2 = Hidden(SharkModel.Build(engine, frame, "fish2", AnimalLooks.Shark));
        runner.wolf = Hidden(WolfModel.Build(engine, frame, "wolf", AnimalLooks.Wolf));
        runner.dragon1 = Hidden(DragonModel.Build(engine, frame, "dragon1", AnimalLooks.GreenDragon, AnimalLooks.GreenDragonBelly,
            AnimalLooks.GreenDragonHorn, AnimalLooks.GreenDragonSpike, AnimalLooks.GreenDragonWing, 1f));
        runner.dragon2 = Hidden(DragonModel.Build(engine, frame, "dragon2", AnimalLooks.PurpleDragon, AnimalLooks.PurpleDragonBelly,
            AnimalLooks.PurpleDragonHorn, AnimalLooks.PurpleDragonSpike, AnimalLooks.PurpleDragonWing, 1.3f));

        runner.PlayerBody = head;
        runner.blckobjTexture = AnimalLooks.BlackDevilPortrait;
        runner.Redtexuture = AnimalLooks.RedDevilPortrait;
        runner.fish1texuture = AnimalLooks.FishPortrait;
        runner.humantexuture = AnimalLooks.FacePortrait;
        runner.cattexuture = AnimalLooks.CatPortrait;
        runner.fish2texuture = AnimalLooks.SharkPortrait;
        runner.wolftexuture = AnimalLooks.WolfPortrait;
        runner.dragon1texuture = AnimalLooks.GreenDragonPortrait;
        runner.dragon2texuture = AnimalLooks.PurpleDragonPortrait;

        runner.fishcolor = AnimalLooks.Fish;
        runner.Earcolor = AnimalLooks.Ear;
        runner.catcolor = AnimalLooks.Cat;
        runner.fish2color = AnimalLooks.Shark;
        runner.Wolfcolor = AnimalLooks.Wolf;
        runner.dr1color = AnimalLooks.GreenDragon;
        runner.dr2color = AnimalLooks.PurpleDragon;
    }

    static SceneObject Hidden(SceneObject model)
    {
        model.SetActive(false);
        return model;
    }
}
