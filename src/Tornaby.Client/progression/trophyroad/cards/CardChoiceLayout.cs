/*
 * Builds the card choice page entirely in code. Build creates the page, its menu component and the
 * row, then has Card make each slot and registers it in both the row and the menu's list. Card
 * assembles one slot and hands its parts to a TrophyRoadCardRewardItem. The pictures and empty
 * texts set here only hold the place until that item's Init fills them from a reward.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Cards;

/// <summary>The card choice page: a title and three cards, each a portrait, its kind, level, bar and count.</summary>
public static class CardChoiceLayout
{
    /// <summary>
    /// Upper limit on the candidates shown: the menu deals to the smaller of this and the reward's
    /// card count, so two candidates leave the third slot hidden.
    /// </summary>
    public const int Slots = 3;

    public static SceneObject Build()
    {
        var page = Ui.Box(0, 0).Named("CardChoice").Fill();
        var title = Ui.Text(out _, Theme.Type.Title, Texts.Get("KEY_CHOOSE_ONE_CARD")).Fitted(1200).Pin(Spot.Top, 0, 60);
        title.SetParent(page, worldPositionStays: false);
        var row = Ui.Row().Spaced(Theme.Space.Wide).Named("Cards").Pin(Spot.Center, 0, -50);
        // Added before the loop because each card joins its list. The list follows the row's
        // order, so candidate 0 lands in the leftmost slot built first.
        var menu = page.AddComponent<TrophyRoadCardRewardMenu>();
        for (var i = 0; i < Slots; i++)
        {
            var card = Card(i);
            card.Object.SetParent(row, worldPositionStays: false);
            // Slots start hidden; the item's Init switches each one on as it is dealt.
            card.Object.SetActive(false);
            menu.trophyRoadCardRewardItems.Add(card);
        }

        row.SetParent(page, worldPositionStays: false);
        return page;
    }

    /// <summary>
    /// Splits a slot into an outer node and a face. The turn scales only the face, so the level,
    /// bar and tick on the outer node keep their width, while the CanvasGroup on that node fades
    /// everything together.
    /// </summary>
    private static TrophyRoadCardRewardItem Card(int index)
    {
        const float w = TrophyRoadCardRewardItem.Width;
        const float h = TrophyRoadCardRewardItem.Height;
        // The extra 120 units below the face hold the bar, 48 high from 6 up to 54, and the level
        // text above it at 62.
        var node = Ui.Box(w, h + 120).Named("RoadCard" + index);
        var group = node.AddComponent<CanvasGroup>();
        var face = Ui.Box(w, h).Named("Face").Pin(Spot.Top);
        face.AddComponent<ButtonBody>().Tone = Tone.Gold;
        var button = face.AddComponent<KitButton>();
        var kind = Ui.Text(out var kindText, Theme.Type.Small).Fitted(w - 40).Pin(Spot.Top, 0, 22);
        kind.SetParent(face, worldPositionStays: false);
        var frame = Ui.Box(w - 60, 250).Pin(Spot.Top, 0, 62);
        frame.AddComponent<PanelBody>().Kind = PanelKind.Well;
        var picture = Ui.Picture("menu/icon-heroes", w - 80, 236).Pin(Spot.Center);
        picture.SetParent(frame, worldPositionStays: false);

        // An ability card shows the ability itself; whose it is stands on a portrait at the corner.
        var owner = Ui.Picture("menu/icon-heroes", 84, 84).Named("Owner").Pin(Spot.TopLeft, 4, 4).Hidden();
        owner.SetParent(frame, worldPositionStays: false);
        frame.SetParent(face, worldPositionStays: false);
        var special = Ui.Card(Tone.Violet, Ui.Label("KEY_SPECIAL_MARK", Theme.Type.Small)).Pin(Spot.TopRight, 10, 70);
        special.SetParent(face, worldPositionStays: false);
        var name = Ui.Text(out var nameText, Theme.Type.Body).Fitted(w - 40).Pin(Spot.Bottom, 0, 90);
        name.SetParent(face, worldPositionStays: false);
        var amount = Ui.Text(out var amountText, Theme.Type.Title).Fitted(w - 40).Pin(Spot.Bottom, 0, 14);
        amount.SetParent(face, worldPositionStays: false);
        face.SetParent(node, worldPositionStays: false);

        var level = Ui.Text(out var levelText, Theme.Type.Small).Fitted(w).Pin(Spot.Bottom, 0, 62);
        level.SetParent(node, worldPositionStays: false);
        var bar = Ui.Bar(out var slider, w - 20, Tone.Blue, 48).Pin(Spot.Bottom, 0, 6);
        bar.SetParent(node, worldPositionStays: false);
        var tick = Ui.Box(90, 90).Named("Tick").Pin(Spot.Center, 0, 60);
        // A corner radius of 45 is half the 90-unit side, which rounds the square into a circle.
        var tickBack = tick.AddComponent<PanelBody>();
        (tickBack.Kind, tickBack.Tone, tickBack.CornerRadius) = (PanelKind.Toned, Tone.Green, 45f);
        Ui.Icon(IconKind.Check, 64).Pin(Spot.Center).SetParent(tick, worldPositionStays: false);
        tick.SetParent(node, worldPositionStays: false);

        // Init writes to these references without null checks, so a new part of the item must also
        // be assigned here.
        var item = node.AddComponent<TrophyRoadCardRewardItem>();
        (item.cardButton, item.cardObject, item.tickImage, item.heroImage, item.specialIcon) = (button, face, tick, picture.GetComponent<Image>()!, special);
        item.ownerImage = owner.GetComponent<Image>()!;
        (item.cardLVLText, item.slider, item.cardTypeText, item.heroNameText, item.cardsAmountText, item.Group) = (levelText, slider, kindText, nameText, amountText, group);
        // Wired once at build time and not in Init, so dealing the slot again does not stack
        // listeners. Init swaps the stored callback instead.
        button.AddListener(item.OnChooseCardClicked);
        return item;
    }
}
