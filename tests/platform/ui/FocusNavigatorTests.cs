/*
 * Checks keyboard and pad focus over a screen of buttons: the order it moves in, when its ring
 * shows, which button has it first, and who gets the arrows. Screen lays out five buttons and
 * counts their clicks; its Press hands buttons to the host and steps one frame, so each call is
 * one key press. The ring starts hidden, and a press that only brings it up does not move the
 * focus, which the expected positions allow for. Using the mouse hides it again.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class FocusNavigatorTests
{
    /// <summary>
    /// Stands in for a paged view: implementing IMoveHandler is what lets it receive moves, 1 for
    /// right and -1 for left.
    /// </summary>
    sealed class PageTurns : Behaviour, IMoveHandler
    {
        public readonly List<int> Moves = new();
        public void OnMove(int direction) => Moves.Add(direction);
    }

    /// <summary>Five buttons in three rows, the right one of each row set a little off the left one's height.</summary>
    sealed class Screen : IDisposable
    {
        public readonly UiFixture Ui = new();
        public readonly Dictionary<string, int> Clicks = new();

        public Screen()
        {
            // The title row's right button is 15 higher, so sorting by height alone would put it
            // first. The bottom row is added right before left, so the order of creation would be
            // wrong there.
            Add("title-left", 150, 1100);
            Add("title-right", 550, 1115);
            Add("middle", 360, 700);
            Add("bottom-right", 520, 290);
            Add("bottom-left", 200, 305);
        }

        public Button Add(string name, float x, float y, SceneObject? parent = null)
        {
            var button = Ui.Button(name, parent, Vec2.zero, new Vec2(200, 100), new Vec2(x, y));
            // With the pivot in the middle, x and y give the button's centre.
            button.GetComponent<RectTransform>()!.Pivot = new Vec2(0.5f, 0.5f);
            // The entry must exist before a click, since the listener's increment reads it first.
            // Names must be unique, or two buttons would share a count.
            Clicks[name] = 0;
            button.OnClick.AddListener(() => Clicks[name]++);
            return button;
        }

        public FocusNavigator Focus => Ui.Engine.FocusNavigator;
        public string? Focused => Focus.Focused?.Name;

        public void Press(GameButtons buttons)
        {
            Ui.Host.PressButtons(buttons);
            Ui.Host.Step();
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void TheFocusMovesInReadingOrderAndWrapsBothWays()
    {
        using var s = new Screen();
        s.Ui.Host.Step();
        Assert.False(s.Focus.RingVisible);

        s.Press(GameButtons.Next);
        Assert.True(s.Focus.RingVisible);
        Assert.Equal(["title-left", "title-right", "middle", "bottom-left", "bottom-right"], s.Focus.Order.Select(o => o.Name));
        // The first key only shows where the focus is.
        Assert.Equal("title-left", s.Focused);

        var seen = new List<string?>();
        // Five steps over five buttons come back to the start, and Right and Down go forward just
        // as Next does.
        foreach (var key in new[] { GameButtons.Next, GameButtons.Right, GameButtons.Down, GameButtons.Next, GameButtons.Next })
        {
            s.Press(key);
            seen.Add(s.Focused);
        }
        Assert.Equal(["title-right", "middle", "bottom-left", "bottom-right", "title-left"], seen);

        // From title-left, Previous wraps to the last button; Up and Left then each go one back,
        // through bottom-left to middle.
        s.Press(GameButtons.Previous);
        Assert.Equal("bottom-right", s.Focused);
        s.Press(GameButtons.Up);
        s.Press(GameButtons.Left);
        Assert.Equal("middle", s.Focused);

        s.Press(GameButtons.Submit);
        Assert.Equal(1, s.Clicks["middle"]);
        // The sum shows that no other button was clicked by any of the moves.
        Assert.Equal(1, s.Clicks.Values.Sum());
    }

    [Fact]
    public void TheMainButtonTakesTheFocusFirstAndAPressOnItActsAtOnce()
    {
        using var s = new Screen();
        s.Ui.Root.Children.First(c => c.Name == "middle").GetComponent<Button>()!.TakesFocusFirst = true;
        s.Ui.Host.Step();

        // The ring is still hidden, yet this press clicks, because the focus is on a button that
        // takes it first.
        s.Press(GameButtons.Submit);
        Assert.Equal(1, s.Clicks["middle"]);
        Assert.True(s.Focus.RingVisible);

        s.Press(GameButtons.Next);
        Assert.Equal("bottom-left", s.Focused);

        // A panel opening with a main button of its own takes the focus; when it closes the screen's main button has it again.
        var panel = s.Ui.Engine.Create("panel", s.Ui.Root);
        s.Add("panel-ok", 360, 900, panel).TakesFocusFirst = true;
        s.Ui.Host.Step();
        Assert.Equal("panel-ok", s.Focused);
        panel.SetActive(false);
        s.Ui.Host.Step();
        Assert.Equal("middle", s.Focused);

        // Off the main button, the first press after the mouse was used only shows the ring.
        s.Press(GameButtons.Next);
        // A pointer move without a press is enough to hide the ring, but the focus stays on
        // bottom-left.
        s.Ui.Host.SetPointer(false, new Vec2(10, 10));
        s.Ui.Host.Step();
        Assert.False(s.Focus.RingVisible);
        s.Press(GameButtons.Submit);
        Assert.True(s.Focus.RingVisible);
        Assert.Equal("bottom-left", s.Focused);
        Assert.Equal(0, s.Clicks["bottom-left"]);
    }

    [Fact]
    public void ArrowsLeftToSteeringNeitherMoveNorShowTheFocusButTabStillDoes()
    {
        using var s = new Screen();
        s.Focus.ArrowsMoveFocus = false;
        s.Ui.Host.Step();
        s.Press(GameButtons.Right | GameButtons.Down);
        Assert.False(s.Focus.RingVisible);
        // The first Next only shows the ring on title-left and the second moves to title-right,
        // where Right then leaves it.
        s.Press(GameButtons.Next);
        s.Press(GameButtons.Next);
        s.Press(GameButtons.Right);
        Assert.Equal("title-right", s.Focused);
    }

    [Fact]
    public void AFocusedPagedViewTakesLeftAndRightAndThePageButtonsFindItUnfocused()
    {
        using var s = new Screen();
        var pages = s.Ui.Image("pages", null, Vec2.zero, new Vec2(600, 150));
        // At height 500 the view lies between the middle and bottom rows, fourth in reading order
        // and three moves on from title-left.
        pages.RectTransform.AnchoredPosition = new Vec2(360, 500);
        pages.RectTransform.Pivot = new Vec2(0.5f, 0.5f);
        var turns = pages.SceneObject.AddComponent<PageTurns>();
        s.Ui.Host.Step();

        s.Press(GameButtons.PageRight);
        Assert.Equal([1], turns.Moves);
        for (int i = 0; i < 3; i++) s.Press(GameButtons.Next);
        Assert.Equal("pages", s.Focused);
        s.Press(GameButtons.Left);
        s.Press(GameButtons.Right);
        Assert.Equal([1, -1, 1], turns.Moves);
        Assert.Equal("pages", s.Focused);
        // The view takes only left and right, so Down moves the focus on to the next row.
        s.Press(GameButtons.Down);
        Assert.Equal("bottom-left", s.Focused);
    }
}
