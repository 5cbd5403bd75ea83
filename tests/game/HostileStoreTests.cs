using System.Globalization;
using System.Text;
using Quillop.Platform;
using Quillop.Tests.Platform;

namespace Quillop.Tests.Game;

/// <summary>
/// Whatever the store file holds, or whatever sits at its path, the real game starts into a menu that can be played,
/// plays a level to its end and a reward, and leaves a store it can read again. The host is strict, so a single
/// exception anywhere in the game fails the case.
/// </summary>
[Collection("Game")]
public class HostileStoreTests
{
    /// <summary>Every key the game stores, with the ends of each item list.</summary>
    static readonly string[] Keys =
    [
        "Coins", "CurrentLevel", "LastLevel", "SoundOn", "MusicOn", "VibrateOn", "CurrentPlayer", "CurrentBall", "isFirstTime",
        "IsRestart", "iAgree", "IsRateUS", "pluskey", "showchestct", "stplayer", "selectply", "Player1", "Player12", "Ball1", "Ball9",
    ];

    static readonly long[] Values = [0, -1, int.MinValue, int.MaxValue, 13, 1_000_000, int.MaxValue + 1L, long.MaxValue];

    /// <summary>A store a player part way through the game has.</summary>
    static Dictionary<string, long> Played() => new()
    {
        ["isFirstTime"] = 1, ["IsRestart"] = 0, ["iAgree"] = 1, ["CurrentLevel"] = 5, ["LastLevel"] = 3, ["Coins"] = 800,
        ["CurrentPlayer"] = 2, ["CurrentBall"] = 2, ["Player1"] = 1, ["Player2"] = 1, ["Ball1"] = 1, ["Ball2"] = 1,
        ["pluskey"] = 2, ["showchestct"] = 2, ["stplayer"] = 1, ["selectply"] = 1,
    };

    /// <summary>One key at one value in a played store, every key at one value, and a store of that key alone.</summary>
    public static TheoryData<string, long> StoredStates()
    {
        var data = new TheoryData<string, long>();
        foreach (long value in Values)
        {
            data.Add("every key", value);
            foreach (var key in Keys) data.Add(key, value);
        }
        return data;
    }

    static byte[] Json(Dictionary<string, long> values) =>
        Encoding.UTF8.GetBytes("{" + string.Join(",", values.Select(v => $"\"{v.Key}\": {v.Value.ToString(CultureInfo.InvariantCulture)}")) + "}");

    [Theory]
    [MemberData(nameof(StoredStates))]
    public void AHostileStoredNumberStartsIntoAPlayableGame(string key, long value)
    {
        using var dir = new TempFolder();
        var values = Played();
        if (key == "every key")
            foreach (var k in Keys) values[k] = value;
        else values[key] = value;
        File.WriteAllBytes(dir.File(JsonFilePrefsBacking.FileName), Json(values));

        PlayThrough(dir);
    }

    public static TheoryData<string> StorePathKinds() =>
        ["empty", "cut short", "not JSON", "an array", "named pipe", "folder", "link to a device", "link to nowhere"];

    [Theory]
    [MemberData(nameof(StorePathKinds))]
    public void AnythingAtTheStorePathStartsIntoAPlayableGame(string kind)
    {
        using var dir = new TempFolder();
        string path = dir.File(JsonFilePrefsBacking.FileName);
        switch (kind)
        {
            case "empty": File.WriteAllBytes(path, []); break;
            case "cut short": File.WriteAllText(path, """{"Coins": 800, "CurrentLev"""); break;
            case "not JSON": File.WriteAllText(path, "Coins=800"); break;
            case "an array": File.WriteAllText(path, "[1, 2]"); break;
            default: FileKinds.Plant(kind, path); break;
        }

        PlayThrough(dir);
    }

    /// <summary>Menu, shop pages, play, the level's end with its double-coin reward, the next level; then the store read back.</summary>
    static void PlayThrough(TempFolder dir)
    {
        var errors = new StringWriter();
        var backing = new JsonFilePrefsBacking(dir.Path, errors);
        using (var game = new GameFixture(backing: backing))
        {
            game.Network.Reachability = NetworkReachability.NotReachable;
            game.Step(30);
            var g = game.Game;
            var menu = MainMenu.instance;
            if (menu.PPPanel.ActiveSelf) menu.PPAgree();
            Assert.True(g.mainPanel.ActiveInHierarchy, "the menu is up");
            AssertLabelsFit(g);

            menu.OpenShowPanel();
            game.Step(10);
            var pages = game.Engine.FindBehaviour<DragRect>()!;
            for (int page = 0; page < 4; page++)
            {
                pages.ChangePage(page);
                game.Step(10);
            }
            menu.CloseShopPanel();
            game.Step(10);

            g.Playgame();
            game.Step();
            Assert.True(g.isPlayable, "play starts");
            float z = game.Runner.Transform.Position.z;
            game.StepSeconds(3);
            Assert.True(game.Runner.Transform.Position.z > z + 1, "the runner runs");

            g.LevelCompletedAfter();
            menu.Rewaardrun();
            game.StepSeconds(4.5);
            AssertLabelsFit(g);
            g.btnTapToConti();
            game.StepSeconds(1);
            Assert.True(g.isPlayable && !g.isGameOver, "the next level plays");
            game.Engine.Quit();
        }

        if (!backing.MemoryOnly)
        {
            var again = new JsonFilePrefsBacking(dir.Path, errors);
            var stored = new PrefsStore(again);
            Assert.Null(again.SetAsidePath);
            Assert.InRange(stored.GetInt("CurrentLevel"), 2, int.MaxValue);
            Assert.InRange(stored.GetInt("Coins"), 0, int.MaxValue);
        }
    }

    static void AssertLabelsFit(GameController g)
    {
        foreach (var label in new[] { g.coinText, g.curLeveltext, g.nextLevelText, g.finishLevelNo })
        {
            var rect = label.RectTransform;
            Assert.True(label.PreferredWidth <= rect.Size.x + 0.5f, $"'{label.Value}' is {label.PreferredWidth} wide in a label of {rect.Size.x}");
        }
    }
}
