using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Deck;

/// <summary>
/// The upgrade panel: over the deck's slots, the selected hero's name and its four cards (the hero card and
/// one per ability, each with its level, its cards held against the next level's need and the price of the
/// upgrade), beside the chosen ability's figures and what the next level adds. It pops in and out.
/// </summary>
public static class UpgradePanelLayout
{
    public const float Height = 440f;
    private const float Inset = 40f;

    public static SceneObject Build(DeckManager deck, float width)
    {
        var node = Ui.Box(0, 0).Named("UpgradePanel");
        node.Rect.SizeDelta = new Vector2(width, Height);
        node.AddComponent<PanelBody>().Tone = Tone.Slate;

        // The name over the cards on the left, the chosen ability's details down the right, the close on the corner.
        var cards = DeckCards.Build(deck);
        var title = Ui.Text(out var titleText, Theme.Type.Title).Fitted(cards.CardsWidth).Named("UpgradePanelTitle").Pin(Spot.TopLeft, Inset, 18);
        title.SetParent(node, worldPositionStays: false);
        cards.Object.Pin(Spot.BottomLeft, Inset, 22);
        cards.Object.SetParent(node, worldPositionStays: false);
        cards.Info.Object.Pin(Spot.Right, 18, 0);
        cards.Info.Object.SetParent(node, worldPositionStays: false);
        var close = Ui.IconButton(IconKind.Close, Tone.Red, out var closeButton, Theme.Size.SmallIconButton).Named("DeckCloseUpgradeButton").Pin(Spot.TopRight, -22, -22);
        close.Tag = "DeckCloseUpgradeButton";
        close.SetParent(node, worldPositionStays: false);
        closeButton.AddListener(deck.CloseUpgradePanle);

        Animate.Popup(node, deactivateOnClose: true);
        node.SetActive(false);
        (deck.UpgradePanel, deck.UpgradePanelTitle, deck.Cards) = (node, titleText, cards);
        return node;
    }
}
