/*
 * Lays out the consent card and binds its two buttons straight to the menu: the policy link to
 * BtbnPP and Agree to PPAgree. No consent state is kept here; the menu receives the panel's root
 * and the callbacks.
 */
using Quillop.Platform;
using static Quillop.UiKit;

namespace Quillop;

/// <summary>The privacy-policy consent card over the whole menu at first run: what is collected, a link to the policy, and Agree.</summary>
public static class ConsentPanelUi
{
    public static void Build(UiKit kit, SceneObject canvas, MainMenu menu)
    {
        var panel = kit.Panel("Privacy Policy Panel", canvas, new Vec2(620, 880));
        var card = panel.Card;

        var badge = kit.Picture("Badge", card, UiPictures.Circle, UiStyle.Blue, Top, new Vec2(150, 150), new Vec2(0, -40)).SceneObject;
        kit.Picture("Shield", badge, UiPictures.Privacy, Rgba.white, Centre, new Vec2(90, 90));
        kit.Label("Title", card, "Your Privacy", UiStyle.Title, UiStyle.Ink, Top, new Vec2(560, 96), new Vec2(0, -200));
        // The box ends 560 below the card's top and the link button begins at 584, so longer text
        // needs the layout moved.
        var body = kit.Label("Body", card,
            "Quillop records anonymous play statistics to get better, and shows adverts to stay free. Tap Agree to accept our Privacy Policy.",
            UiStyle.Body * 0.9f, UiStyle.InkSoft, Top, new Vec2(540, 260), new Vec2(0, -300));
        body.Wrap = true;

        // Stands 200 above the card's bottom, clear of Agree, which reaches from 48 to 176.
        var read = kit.Button("Read Policy Button", card, UiPictures.Pill, UiStyle.CardInset, Bottom, new Vec2(420, 96), new Vec2(0, 200), menu.BtbnPP);
        kit.FillLabel("Caption", Face(read), "Read the Privacy Policy", 34, UiStyle.Blue);
        kit.PillButton("Agree Button", card, "AGREE", UiPictures.Check, UiStyle.Green, Bottom, new Vec2(420, 128), new Vec2(0, 48), menu.PPAgree)
            .TakesFocusFirst = true;

        menu.PPPanel = panel.Root;
    }
}
