/*
 * Exercises the chest room from opening to closing: nine boxes, of which the one numbered
 * rendomcount holds an animal and the rest hold coins. Most tests start from a ChestRoomScene,
 * whose constructor already leaves the room open with three keys, and then tap boxes or buttons
 * and read the runner's fields, the coin balance and the stored prefs. Each opened box costs a
 * key; once the row is spent, a rewarded video or a direct GetKey call refills it. Some tests
 * overwrite rendomcount or showchestcount after the room has opened to force a particular outcome.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class ChestRoomTests
{
    /// <summary>
    /// Coins by box index, 1114 in total. The winning box has an entry too, but it is not paid when
    /// that box gives its animal.
    /// </summary>
    static readonly int[] Prizes = { 150, 80, 70, 99, 200, 120, 105, 40, 250 };

    /// <summary>
    /// Animals are numbered from 1, so animal k sits at index k - 1 here and in the two tables
    /// below. The three must keep the same order, or a test would pair one animal's model with
    /// another's picture or colour.
    /// </summary>
    static SceneObject[] Models(PlayerMove r) =>
        new[] { r.BlackDevil, r.Reddevil, r.fishPlayer, r.HumanFace, r.cat, r.fish2, r.wolf, r.dragon1, r.dragon2 };

    static Texture[] AwardPictures(PlayerMove r) =>
        new[] { r.blacktexture, r.Redtexuture, r.fish1texuture, r.humantexuture, r.cattexuture, r.fish2texuture, r.wolftexuture, r.dragon1texuture, r.dragon2texuture };

    static Rgba[] BodyColours(PlayerMove r) =>
        new[] { new Rgba(0, 0, 0, 1), new Rgba(1, 0, 0, 1), r.fishcolor, r.Earcolor, r.catcolor, r.fish2color, r.Wolfcolor, r.dr1color, r.dr2color };

    static Rgba BodyColour(PlayerMove r) => r.PlayerBody.GetComponent<MeshRenderer>()!.Material.Color;

    static string Caption(SceneObject revealed) => revealed.GetComponent<GiftPrize>()!.caption.Value;

    [Fact]
    public void TheRoomOpensAtTheLevelEndOverTheLevelFinishedPanelOfferingTheAnimalAfterTheSelectedOne()
    {
        // Stored animal 3 makes the room offer animal 4, which is index 3 of charactershow and of
        // the award pictures, hence humantexuture.
        using var room = new ChestRoomScene(selectedAnimal: 3);
        var r = room.Runner;
        Assert.True(r.cestroom.ActiveInHierarchy);
        Assert.True(room.Game.levelFinishPanel.ActiveSelf);
        Assert.True(r.cestroom.SiblingIndex > room.Game.levelFinishPanel.SiblingIndex, "the room is drawn over the level-finished panel");
        Assert.True(room.Game.coinText.SceneObject.Parent!.SiblingIndex > r.cestroom.SiblingIndex, "the coin counter is drawn over the room");
        Assert.Equal(4, r.showchestcount);
        Assert.Equal(4, room.Fixture.Prefs.GetInt("showchestct"));
        Assert.Equal(Enumerable.Range(0, 9).Select(i => i == 3), r.charactershow.Select(c => c.ActiveSelf));
        Assert.Same(r.humantexuture, r.charactershow[3].GetComponent<RawImage>()!.Texture);
        Assert.All(r.giftbutton, g => Assert.True(g.ActiveInHierarchy));
        Assert.All(r.showdiamond, d => Assert.False(d.ActiveSelf));
        Assert.Equal(new[] { true, true, true }, room.Keys);
        Assert.False(r.buykeybutton.ActiveSelf || r.notcollectbt.ActiveSelf || r.Taptocontinuebtn.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void ACoinBoxPaysItsPrizeIntoTheBalanceAndShowsIt(int box)
    {
        using var room = new ChestRoomScene();
        var r = room.Runner;
        // Moves the animal away from the box under test, which would otherwise give the animal and
        // no coins: box 1 puts it in box 2, any other box puts it in box 1.
        r.rendomcount = box == 1 ? 2 : 1;
        // A balance other than zero tells adding from overwriting: box 0 must end at 30 + 150 =
        // 180.
        DataBase.SetCoins(30);

        room.OpenBox(box);

        Assert.Equal(30 + Prizes[box], room.Coins);
        Assert.Equal((30 + Prizes[box]).ToString(), room.Game.coinText.Value);
        Assert.True(r.showdiamond[box].ActiveInHierarchy);
        Assert.False(r.giftbutton[box].ActiveSelf);
        Assert.Equal("+" + Prizes[box], Caption(r.showdiamond[box]));
        Assert.Same(Art.Coin.Texture, r.showdiamond[box].GetComponent<RawImage>()!.Texture);
        Assert.Equal(PlayerMove.GiftCoins(box), Prizes[box]);
    }

    [Fact]
    public void TheAnimalIsNeverInBoxZero()
    {
        var winningBoxes = new HashSet<int>();
        for (int seed = 1; seed <= 30; seed++)
        {
            // Each pass disposes its game before the next seed builds another, so the draws come
            // from separate games.
            using var game = new GameFixture(seed);
            game.Step();
            winningBoxes.Add(game.Runner.rendomcount);
        }
        Assert.DoesNotContain(0, winningBoxes);
        Assert.All(winningBoxes, b => Assert.InRange(b, 1, 8));
        // Eight boxes are possible, so at least six different ones over thirty seeds rules out a
        // draw that is stuck on a few values.
        Assert.True(winningBoxes.Count >= 6, $"only boxes {string.Join(", ", winningBoxes)} were drawn");
    }

    [Fact]
    public void ThreeKeysOpenThreeBoxesInKeyOrderAndAFourthTapDoesNothing()
    {
        using var room = new ChestRoomScene();
        var r = room.Runner;
        // Leaves out the winning box so that the three openings pay only coins. With the animal in
        // box 2 this picks 0, 1, 3 and 4, and the first three pay 150 + 80 + 99 = 329.
        var boxes = Enumerable.Range(0, 9).Where(b => b != r.rendomcount).Take(4).ToArray();

        room.OpenBox(boxes[0]);
        Assert.Equal(new[] { false, true, true }, room.Keys);
        room.OpenBox(boxes[1]);
        Assert.Equal(new[] { false, false, true }, room.Keys);
        room.OpenBox(boxes[2]);
        Assert.Equal(new[] { false, false, false }, room.Keys);
        int paid = room.Coins;
        Assert.Equal(boxes.Take(3).Sum(b => Prizes[b]), paid);

        // The row is empty now, so the tap must leave the balance, the closed box and its hidden
        // prize as they were.
        room.OpenBox(boxes[3]);
        Assert.Equal(paid, room.Coins);
        Assert.True(r.giftbutton[boxes[3]].ActiveSelf);
        Assert.False(r.showdiamond[boxes[3]].ActiveSelf);
    }

    [Fact]
    public void WithTheKeysSpentTheKeyVideoIsOfferedAndNoThanksFollowsFourSecondsLater()
    {
        using var room = new ChestRoomScene();
        var r = room.Runner;
        room.OpenBoxes(3);
        room.Fixture.Step();
        Assert.False(r.keyshowholder.ActiveSelf);
        Assert.True(r.buykeybutton.ActiveInHierarchy);
        Assert.False(r.Taptocontinuebtn.ActiveSelf);

        // The two waits bracket the delay: nothing at about 3.8 seconds, the button there by about
        // 4.2.
        room.Fixture.StepSeconds(3.8);
        Assert.False(r.notcollectbt.ActiveSelf);
        room.Fixture.StepSeconds(0.4);
        Assert.True(r.notcollectbt.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(8)]
    public void FindingTheAnimalWithTheFirstKeySelectsStoresAndShowsItAndLeavesTwoKeys(int selected)
    {
        using var room = new ChestRoomScene(selectedAnimal: selected);
        var r = room.Runner;
        // The offer is the animal after the selected one, so the cases 0, 3 and 8 award animals 1,
        // 4 and 9, covering both ends of the range.
        int k = selected + 1;

        room.OpenBox(r.rendomcount);

        Assert.Equal(2, r.Selectanimal);
        Assert.Equal(k, r.PlayerSelect);
        Assert.Equal(2, room.Fixture.Prefs.GetInt("selectply"));
        Assert.Equal(k, room.Fixture.Prefs.GetInt("stplayer"));
        // The winning box gives its animal instead of its entry in Prizes, so a new game's balance
        // is still zero.
        Assert.Equal(0, room.Coins);
        var revealed = r.showdiamond[r.rendomcount];
        Assert.True(revealed.ActiveInHierarchy);
        Assert.False(r.giftbutton[r.rendomcount].ActiveSelf);
        Assert.Same(AwardPictures(r)[k - 1], revealed.GetComponent<RawImage>()!.Texture);
        Assert.Equal(GiftPrize.AnimalCaption, Caption(revealed));
        Assert.True(Models(r)[k - 1].ActiveSelf);
        Assert.Equal(BodyColours(r)[k - 1], BodyColour(r));
        Assert.Equal(new[] { false, true, true }, room.Keys);

        // OpenBoxes passes over the winning box because its button is already hidden. Both
        // remaining keys therefore go on coin boxes, which is why the balance must rise.
        room.OpenBoxes(2);
        Assert.Equal(new[] { false, false, false }, room.Keys);
        Assert.True(room.Coins > 0);
    }

    /// <summary>The award hides the models of the animals before it (animal 1 hides animal 2's) and leaves the later ones alone.</summary>
    [Theory]
    [InlineData(1, new[] { 1, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(2, new[] { 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(3, new[] { 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(5, new[] { 5, 6, 7, 8, 9 })]
    [InlineData(9, new[] { 9 })]
    public void TheAwardedModelIsWornAndOnlyTheEarlierModelsComeOff(int animal, int[] shownAfter)
    {
        using var room = new ChestRoomScene();
        var r = room.Runner;
        // Set after the room opened, so the award has to follow the value held at the moment of
        // the click.
        r.showchestcount = animal;
        var models = Models(r);
        // With all nine models on, any that is off afterwards was hidden by the award itself.
        foreach (var m in models) m.SetActive(true);

        r.gitfbtClick(r.rendomcount);

        // Turns the list of animal numbers into nine flags in model order: for animal 3 the first
        // two are false and the other seven true.
        Assert.Equal(Enumerable.Range(1, 9).Select(shownAfter.Contains), models.Select(m => m.ActiveSelf));
        Assert.Equal(BodyColours(r)[animal - 1], BodyColour(r));
        Assert.Same(AwardPictures(r)[animal - 1], r.showdiamond[r.rendomcount].GetComponent<RawImage>()!.Texture);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void WithNoAnimalToGiveTheWinningBoxStaysClosedButItsKeyIsSpent(int offered)
    {
        using var room = new ChestRoomScene();
        var r = room.Runner;
        // 0 and 10 lie just outside the animal numbers 1 to 9, so no award matches. The click
        // still takes the first key, yet selects and stores nothing.
        r.showchestcount = offered;
        r.gitfbtClick(r.rendomcount);
        Assert.True(r.giftbutton[r.rendomcount].ActiveSelf);
        Assert.False(r.showdiamond[r.rendomcount].ActiveSelf);
        Assert.Equal(0, r.PlayerSelect);
        Assert.False(room.Fixture.Prefs.HasKey("stplayer"));
        Assert.Equal(0, room.Coins);
        Assert.Equal(new[] { false, true, true }, room.Keys);
    }

    /// <summary>The key video watched to its end, as many times as it takes: three keys each time.</summary>
    static void WatchKeyVideo(ChestRoomScene room)
    {
        var fixture = room.Fixture;
        // Expects the key row to be spent already: the frame lets the key button appear before it
        // is tapped.
        fixture.Step();
        Assert.True(RewardAddShow.instance.IsLoaded());
        room.Tap(room.Runner.buykeybutton);
        Assert.True(fixture.Ads.OverlayOpen);
        Assert.True(room.Runner.isGetkey);
        // Long enough to count as watched. The theory below closes after 1 second instead and gets
        // the skip event rather than the done event.
        fixture.StepSeconds(5.2);
        Assert.True(fixture.Host.CloseAdvert());
        fixture.Step(2);
        // The next video loads after the close.
        fixture.StepSeconds(1);
    }

    [Fact]
    public void AllNineBoxesAfterTwoVideosPayEverythingButTheWinningBoxAndEndWithContinue()
    {
        using var room = new ChestRoomScene();
        var r = room.Runner;
        room.OpenBoxes(3);
        WatchKeyVideo(room);
        Assert.Equal(new[] { true, true, true }, room.Keys);
        Assert.True(r.keyshowholder.ActiveSelf);
        Assert.False(r.buykeybutton.ActiveSelf);
        room.OpenBoxes(3);
        WatchKeyVideo(room);
        room.OpenBoxes(3);
        room.Fixture.Step();

        // Nine keys open all nine boxes, so only the winning box's entry is missing: with the
        // animal in box 4 the balance is 1114 - 200 = 914.
        Assert.Equal(1114 - Prizes[r.rendomcount], room.Coins);
        Assert.All(r.showdiamond, d => Assert.True(d.ActiveSelf));
        Assert.True(r.Taptocontinuebtn.ActiveInHierarchy);
        Assert.False(r.notcollectbt.ActiveSelf);
        Assert.False(r.keyshowholder.ActiveSelf);
        // The no-thanks runs still pending from before the second video keep it hidden now that every box is open.
        room.Fixture.StepSeconds(4.5);
        Assert.False(r.notcollectbt.ActiveSelf);
        Assert.Equal(2, room.Fixture.Sent("Rewared_Ads_Save_Me_Done"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKeyVideoClosedWatchedOrNotGrantsTheKeysThenTakesTheSaveMeBranch(bool watched)
    {
        using var room = new ChestRoomScene();
        var fixture = room.Fixture;
        var r = room.Runner;
        room.OpenBoxes(3);
        fixture.Step();
        room.Tap(r.buykeybutton);
        // Filled in by the Closed handler, because an early close reloads the scene and the
        // runner's state at that moment could not be read afterwards. Null would mean the handler
        // did not run.
        bool[]? keysAtClose = null;
        bool? flagAtClose = null;
        // Runs after the service's own close handler, before a reload it asked for takes effect.
        RewardAddShow.instance.rewardBasedVideo.Closed += (_, _) =>
        {
            keysAtClose = Array.ConvertAll(r.keyshow, k => k.ActiveSelf);
            flagAtClose = r.isGetkey;
        };
        int loads = fixture.Engine.SceneLoads;

        fixture.StepSeconds(watched ? 5.2 : 1);
        Assert.True(fixture.Host.CloseAdvert());
        fixture.Step(2);

        // Both cases expect the same here: the row is refilled and isGetkey cleared, whether or
        // not the video was seen to its end.
        Assert.Equal(new[] { true, true, true }, keysAtClose);
        Assert.False(flagAtClose);
        Assert.Equal(watched ? 1 : 0, fixture.Sent("Rewared_Ads_Save_Me_Done"));
        Assert.Equal(watched ? 0 : 1, fixture.Sent("Rewared_Ads_Save_Me_Skip"));
        // Closed early, the level restarts at once: the scene reloads with the keys still held.
        Assert.Equal(watched ? loads : loads + 1, fixture.Engine.SceneLoads);
        if (watched)
        {
            Assert.True(r.cestroom.ActiveSelf);
            Assert.False(room.Game.noAddPanel.ActiveSelf);
        }
        else
        {
            // The reload brings a new PlayerMove, so the instance is read again instead of using
            // r. Its keycount is 3 although the row was emptied: opening boxes does not use up the
            // held keys, closing the room does.
            Assert.NotSame(r, PlayerMove.instance);
            Assert.Equal(3, PlayerMove.instance.keycount);
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void WithoutAVideoTheNoticeShowsForTwoSecondsAndNoKeysCome(bool online, bool videoLoads)
    {
        using var room = new ChestRoomScene(online: online, videoLoads: videoLoads);
        var fixture = room.Fixture;
        var r = room.Runner;
        room.OpenBoxes(3);
        fixture.Step();
        // Requests sent while the scene was set up are counted first, so that the check below sees
        // only those caused by the tap.
        int requests = fixture.Sent("Rewared_Ads_Request_Fire");

        room.Tap(r.buykeybutton);

        Assert.False(fixture.Ads.OverlayOpen);
        Assert.False(r.isGetkey);
        Assert.True(room.Game.noAddPanel.ActiveSelf && room.Game.noAddText.ActiveSelf);
        // Online with nothing loaded, the service is let to ask for a video again at once; offline it is left alone.
        Assert.Equal(online ? 1 : 0, fixture.Sent("Rewared_Ads_Request_Fire") - requests);
        fixture.StepSeconds(2.1);
        Assert.False(room.Game.noAddPanel.ActiveSelf || room.Game.noAddText.ActiveSelf);
        // The failed offer changes nothing: the row stays empty, and the room and its key button
        // remain so the player can try again or leave.
        Assert.Equal(new[] { false, false, false }, room.Keys);
        Assert.True(r.cestroom.ActiveSelf);
        Assert.True(r.buykeybutton.ActiveSelf);
    }

    /// <summary>
    /// Labels for the two ways out. No thanks needs only a spent row, while continue appears once
    /// all nine boxes are open.
    /// </summary>
    public static TheoryData<string> ClosingButtons => new() { "no thanks", "continue" };

    [Theory]
    [MemberData(nameof(ClosingButtons))]
    public void ClosingUncoversTheLevelFinishedPanelUsesUpTheKeysAndReadiesTheRoomForTheNextVisit(string button)
    {
        using var room = new ChestRoomScene();
        var fixture = room.Fixture;
        var r = room.Runner;
        room.OpenBoxes(3);
        if (button == "continue")
        {
            // Calls GetKey directly to refill the row without playing a video. Two refills bring
            // the keys to nine, enough for every box.
            r.GetKey();
            room.OpenBoxes(3);
            r.GetKey();
            room.OpenBoxes(3);
        }
        // Just past the four-second delay, without which the no-thanks button would not be there
        // to tap.
        fixture.StepSeconds(4.2);
        var closer = button == "continue" ? r.Taptocontinuebtn : r.notcollectbt;
        Assert.True(closer.ActiveInHierarchy);

        room.Tap(closer);

        Assert.False(r.cestroom.ActiveSelf);
        Assert.True(room.Game.levelFinishPanel.ActiveInHierarchy);
        Assert.Equal(0, r.keycount);
        Assert.Equal(0, fixture.Prefs.GetInt("pluskey"));
        Assert.Equal("0", r.keycttext.Value);
        Assert.All(r.keyimg, k => Assert.False(k.ActiveSelf));
        Assert.All(r.giftbutton, g => Assert.True(g.ActiveSelf));
        Assert.All(r.showdiamond, d => Assert.False(d.ActiveSelf));
        // The row is drawn full again although keycount is now 0: these pictures are reset for the
        // next visit and do not show the keys held.
        Assert.Equal(new[] { true, true, true }, room.Keys);
        Assert.True(r.keyshowholder.ActiveSelf);

        // Runs of the no-thanks check still pending when the room closed leave the next visit's buttons alone.
        fixture.StepSeconds(4.5);
        // Closing used the keys up, so three are handed back before the runner meets a second end
        // marker.
        r.keycount = 3;
        room.ReachLevelEnd();
        Assert.False(r.buykeybutton.ActiveSelf || r.notcollectbt.ActiveSelf || r.Taptocontinuebtn.ActiveSelf);
        Assert.All(r.giftbutton, g => Assert.True(g.ActiveInHierarchy));
    }
}
