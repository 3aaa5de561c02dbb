/*
 * Draws one card of the fortune chest on a toned panel. Build lays it out with placeholder art,
 * and SetData then sets picture, count, mark and panel tone together from the card, so a reused
 * item keeps nothing of the last one.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Chests;

/// <summary>One card of the fortune chest's pop-up: the hero or ability, the count, and the special mark for a special ability.</summary>
public sealed class FortuneChestAbilityCardItem : Behaviour
{
    public Image abilityIcon { get; set; } = null!;

    public Text cardsCountText { get; set; } = null!;

    public SceneObject specialMark { get; set; } = null!;

    public static FortuneChestAbilityCardItem Build(int index, float size)
    {
        // The index serves only to name the node, keeping sibling cards apart; which card is shown
        // depends on SetData.
        var node = Ui.Box(size, size * 1.25f,
                Ui.Picture("quests/cards", size - 30, size - 30).Ref(out var icon).Pin(Spot.Top, 0, 12),
                Ui.Picture("shop/special-mark", 40, 40).Ref(out var special).Pin(Spot.TopRight, -2, -2),
                Ui.Text(out var count, Theme.Type.Body).Fitted(size - 16).Pin(Spot.Bottom, 0, 6))
            .Named("FortuneCard" + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // SetData looks this panel up again on the same object and counts on finding it.
        var body = node.AddComponent<PanelBody>();
        (body.Kind, body.Tone, body.CornerRadius) = (PanelKind.Toned, Tone.Blue, Theme.Radius.Well);
        var row = node.AddComponent<FortuneChestAbilityCardItem>();
        (row.abilityIcon, row.cardsCountText, row.specialMark) = (icon.GetComponent<Image>()!, count, special);
        return row;
    }

    public void SetData(Card card)
    {
        abilityIcon.Sprite = ShopCardArt.Picture(card);
        cardsCountText.Value = ShopCardArt.Count(card.count);
        specialMark.SetActive(card.type == CardType.ab3);
        // Heroes are gold and ab3 cards violet, the same type that shows the special mark; other
        // types fall back to blue.
        Object.GetComponent<PanelBody>()!.Tone = card.type switch
        {
            CardType.hero => Tone.Gold,
            CardType.ab3 => Tone.Violet,
            _ => Tone.Blue,
        };
    }
}
