/*
 * Builds the view of a card request inside a chat row and gathers the pieces that change into
 * RowViews. For calls Build only when the row has no such view yet; SetData then fills the pieces
 * on each showing, so nothing here depends on a particular request. The buttons, the card and the
 * background all lead to OnDonateButtonClicked, and SetData decides which of the two buttons shows
 * and whether the background takes presses.
 */
using Tornaby.Client.Clans.Chat.Screens;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Clans.Donations.Screens;

public sealed partial class DonationRequestMessageUI
{
    /// <summary>The row's height in the chat list.</summary>
    public const float RowHeight = 176f;

    /// <summary>
    /// Other sizes follow from this one: at 104 the icon is 84 wide, and the count below it may
    /// take 124.
    /// </summary>
    private const float CardSize = 104f;

    /// <summary>The pieces <see cref="SetData"/> fills.</summary>
    public sealed record RowViews(
        Text UserName, Text Role, Text Time, Text HeroName, Text AbilityName, Image CardIcon, PanelBody CardFrame, Text OwnCount,
        ProgressBar Bar, SceneObject SpecialIcon, SceneObject Buttons, KitButton Green, KitButton Violet, KitButton Card, Button Background);

    // A band across the list: the card and the player's own count of it, the request's texts and bar, the donate button.
    private static DonationRequestMessageUI Build(ClanChatMessageBody row)
    {
        var root = Ui.Node("DonationRequest");
        root.SetParent(row.Object, worldPositionStays: false);
        // Zero offsets on all four sides make the view cover the whole chat row, whatever size the
        // row is given.
        root.Rect.Stretch(0, 0, 0, 0);
        var band = root.AddComponent<PanelBody>();
        band.Kind = PanelKind.Well;
        band.CornerRadius = Theme.Radius.Well;
        var background = root.AddComponent<Button>();
        // The background button only catches presses; without a transition the band does not
        // change its look when it is pressed or disabled.
        background.Transition = Transition.None;

        var cardNode = Ui.Box(CardSize, CardSize).Named("DonationCard");
        var frame = cardNode.AddComponent<PanelBody>();
        frame.Kind = PanelKind.Toned;
        frame.CornerRadius = Theme.Radius.Button;
        var cardButton = cardNode.AddComponent<KitButton>();
        var icon = Ui.Picture("menu/icon-heroes", CardSize - 20, CardSize - 20).Named("CardIcon");
        icon.SetParent(cardNode, worldPositionStays: false);
        icon.Pin(Spot.Center);
        var special = Ui.Picture("clans/donations/special", 44, 44).Named("SpecialIcon");
        special.SetParent(cardNode, worldPositionStays: false);
        special.Pin(Spot.TopRight, 10f, 10f);
        var card = Ui.Column(cardNode, Ui.Text(out var ownCount, Theme.Type.Small).Fitted(CardSize + 20).Named("OwnCount")).Spaced(2);

        var who = Ui.Row(
                Ui.Text(out var userName, Theme.Type.Small).Fitted(380),
                Ui.Text(out var role, Theme.Type.Muted).Fitted(220),
                Ui.Space(),
                Ui.Icon(IconKind.Hourglass, 30),
                Ui.Text(out var time, Theme.Type.Muted).Fitted(200).Named("DonationTime"))
            .Spaced(Theme.Space.Tight)
            .Mirrored()
            .Width(860);
        // The text side is read from the language once, while building; SetData does not set it
        // again.
        var texts = Ui.Column(
                who,
                Ui.Text(out var heroName, Theme.Type.Body).Fitted(860).Named("DonationHero"),
                Ui.Row(Ui.Text(out var abilityName, Theme.Type.Small.WithColor(Theme.TextGold)).Fitted(400), Ui.Bar(out var bar, 440, Tone.Green, 40).Named("DonationBar"))
                    .Spaced(Theme.Space.Gap)
                    .Mirrored())
            .Spaced(4)
            .Align(Texts.RightToLeft ? TextAlign.Right : TextAlign.Left);

        // Two buttons with the same caption, green for ordinary cards and violet for special ones.
        // SetData shows at most one of them, and neither when the player may not give.
        var green = Ui.Button(Tone.Green, "KEY_DONATE", out var greenButton, 260).Named("DonateGreen");
        var violet = Ui.Button(Tone.Violet, "KEY_DONATE", out var violetButton, 260).Named("DonateViolet");
        var buttons = Ui.Row(green, violet).Named("DonateButtons");
        var content = Ui.Row(card, texts, Ui.Space(), buttons).Spaced(Theme.Space.Gap).Padded(Theme.Space.Gap, 6f).Mirrored();
        content.SetParent(root, worldPositionStays: false);
        content.Fill();
        // The name is chosen by another player, so markup typed into it must show as plain
        // characters and not format the row.
        userName.RichText = false;

        var view = root.AddComponent<DonationRequestMessageUI>();
        // The record is filled by position, and several neighbours share a type: swapping two
        // texts or the green and violet buttons would still compile but fill the wrong piece.
        view.Views = new RowViews(
            userName, role, time, heroName, abilityName, icon.GetComponent<Image>()!, frame, ownCount, bar, special, buttons,
            greenButton, violetButton, cardButton, background);
        // All four listeners run the same method, which checks the limits again before sending.
        // That is why a press on the card or background of a refused row ends in a message with
        // the reason and not in a donation.
        greenButton.AddListener(view.OnDonateButtonClicked);
        violetButton.AddListener(view.OnDonateButtonClicked);
        cardButton.AddListener(view.OnDonateButtonClicked);
        background.OnClick.AddListener(view.OnDonateButtonClicked);
        return view;
    }
}
