using Quillop.Platform;

namespace Quillop.Tests.Game;

/// <summary>
/// The real game scene played to the end of a level with three keys held, past its first checkpoint: the chest room
/// open over the level-finished panel, the rewarded video loaded unless the scene is offline or the video never loads.
/// </summary>
sealed class ChestRoomScene : IDisposable
{
    public ChestRoomScene(int selectedAnimal = 0, bool online = true, bool videoLoads = true)
    {
        // A player who reaches a chest room has agreed to the privacy policy, whose panel would cover the room.
        var stored = new Dictionary<string, int> { ["pluskey"] = 3, ["iAgree"] = 1 };
        if (selectedAnimal > 0) stored["stplayer"] = selectedAnimal;
        Fixture = new GameFixture(stored: stored);
        Fixture.Network.Reachability = online ? NetworkReachability.LocalNetwork : NetworkReachability.NotReachable;
        if (!videoLoads) Fixture.Ads.Fill = false;
        Fixture.Step();
        Fixture.StepSeconds(1);
        if (!videoLoads)
        {
            // The loads under way fail; the service's next try then stays under way.
            Fixture.Ads.LoadLatency = 1e6;
            Fixture.StepSeconds(0.6);
        }
        Fixture.Game.StartGame();
        Fixture.Step();
        Fixture.ReachCheckpoint(1);
        ReachLevelEnd();
    }

    public GameFixture Fixture { get; }
    public PlayerMove Runner => PlayerMove.instance;
    public GameController Game => GameController.instance;

    /// <summary>The runner meets the level's end marker where it stands, and the room opens from that contact.</summary>
    public void ReachLevelEnd()
    {
        var engine = Fixture.Engine;
        engine.Build(() =>
        {
            var marker = engine.Create("LevelCompleted");
            marker.Transform.Position = Runner.Transform.Position;
            marker.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vec3(3, 3, 3); });
            return marker;
        });
        if (!Fixture.Host.StepUntil(() => Runner.cestroom.ActiveSelf, 10)) throw new InvalidOperationException("The chest room did not open");
        Settle();
    }

    /// <summary>Taps the middle of the button as a finger would: press for a frame, release the next.</summary>
    public void Tap(SceneObject button)
    {
        Fixture.Engine.UiSystem.Refresh();
        var at = button.GetComponent<Button>()!.TargetImage!.ScreenRect.center;
        Fixture.Host.SetPointer(true, at);
        Fixture.Step();
        Fixture.Host.SetPointer(false, at);
        Fixture.Step();
    }

    public void OpenBox(int box) => Tap(Runner.giftbutton[box]);

    /// <summary>Opens the closed boxes in order, winning box included, until <paramref name="count"/> more are open.</summary>
    public void OpenBoxes(int count)
    {
        for (int box = 0; box < 9 && count > 0; box++)
        {
            if (!Runner.giftbutton[box].ActiveSelf) continue;
            OpenBox(box);
            count--;
        }
    }

    /// <summary>Lets entrances finish (the UI's run on real time).</summary>
    public void Settle() => Fixture.StepSeconds(0.6);

    public int Coins => DataBase.GetCoins();

    public bool[] Keys => Array.ConvertAll(Runner.keyshow, k => k.ActiveSelf);

    public void Dispose() => Fixture.Dispose();
}
