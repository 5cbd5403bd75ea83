using Quillop.Platform;
using static Quillop.UiKit;

namespace Quillop;

/// <summary>
/// The quit card the back key opens: until the player has rated, a row of five stars asking for a rating, with Yes
/// waiting for a star; once rated, a plain message. Yes and No side by side at the bottom.
/// </summary>
public static class QuitPanelUi
{
    const int Stars = 5;
    const float StarSize = 92, StarSpacing = 104;

    public static void Build(UiKit kit, SceneObject canvas, MainMenu menu)
    {
        var panel = kit.Panel("Quit Panel", canvas, new Vec2(620, 600));
        var card = panel.Card;
        kit.Label("Title", card, "Leaving already?", 62, UiStyle.Ink, Top, new Vec2(560, 96), new Vec2(0, -40));

        menu.fillStar = UiPictures.StarFilled;
        menu.unFillStar = UiPictures.StarOutline;
        menu.rateUsObject = RateUs(kit, card, menu);

        var message = kit.Label("Message", card, "Thanks for playing Quillop!\nYour progress is saved.\nDo you really want to quit?", UiStyle.Body,
            UiStyle.InkSoft, Top, new Vec2(540, 200), new Vec2(0, -150));
        message.Wrap = true;
        message.SceneObject.SetActive(false);
        menu.quitLongMsg = message.SceneObject;

        var yes = kit.PillButton("Yes Button", card, "YES", null, UiStyle.Red, Bottom, new Vec2(240, 120), new Vec2(-135, 56), menu.QuitClick);
        // Waits for a star while the stars are asked for; the menu makes it pressable once the player has rated.
        yes.Interactable = false;
        menu.btnQuitYes = yes.SceneObject;
        kit.PillButton("No Button", card, "NO", null, UiStyle.Green, Bottom, new Vec2(240, 120), new Vec2(135, 56), menu.QuitCloseClick);

        menu.quitPanel = panel.Root;
    }

    /// <summary>The question and its stars, each a button that rates with its index and pops as it fills.</summary>
    static SceneObject RateUs(UiKit kit, SceneObject card, MainMenu menu)
    {
        var rate = kit.Fill("Rate Us", card);
        kit.Label("Question", rate, "Enjoying Quillop? Rate us!", UiStyle.Body, UiStyle.InkSoft, Top, new Vec2(540, 60), new Vec2(0, -170));
        var row = kit.Box("Stars", rate, Top, new Vec2(Stars * StarSpacing, StarSize), new Vec2(0, -270)).SceneObject;
        menu.rateUSStart = new SceneObject[Stars];
        for (int i = 0; i < Stars; i++)
        {
            int index = i;
            var star = kit.Picture("Star " + (i + 1), row, UiPictures.StarOutline, UiStyle.Gold, Centre, new Vec2(StarSize, StarSize),
                new Vec2((i - (Stars - 1) / 2f) * StarSpacing, 0));
            star.RaycastTarget = true;
            star.SceneObject.AddComponent<Button>().OnClick.AddListener(() => menu.BtnRateUs(index));
            UiMotion.PunchWhenChanged(star.SceneObject, () => star.Sprite, 0.35f);
            menu.rateUSStart[i] = star.SceneObject;
        }
        rate.SetActive(false);
        return rate;
    }
}
