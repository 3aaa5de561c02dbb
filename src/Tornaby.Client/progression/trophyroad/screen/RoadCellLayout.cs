using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression;

/// <summary>The tree of one reward cell: glow, toned card, the kind's picture or icon, texts, tick and dimmer.</summary>
public static class RoadCellLayout
{
    public const float Width = 250f;

    public static RoadCell Build(string name, float height)
    {
        var node = Ui.Box(Width, height).Named(name);
        var glow = Ui.Box(0, 0).Named("Glow").Fill(-14);
        var glowImage = glow.AddComponent<Image>();
        glowImage.CornerRadius = Theme.Radius.Button + 14;
        glowImage.RaycastTarget = false;
        glow.SetParent(node, worldPositionStays: false);

        var card = Ui.Box(0, 0).Named("Card").Fill();
        var body = card.AddComponent<ButtonBody>();
        var button = card.AddComponent<KitButton>();
        card.SetParent(node, worldPositionStays: false);

        var content = Ui.Box(Width, height).Named("Content").Pin(Spot.Center);
        content.SetParent(card, worldPositionStays: false);
        var pictureHeight = height * 0.5f;
        var icon = Ui.Icon(IconKind.Coin, out var money, pictureHeight * 0.8f).Pin(Spot.Top, 0, 18);
        icon.SetParent(content, worldPositionStays: false);
        var picture = Ui.Picture("menu/icon-trophy", Width - 60, pictureHeight).Pin(Spot.Top, 0, 14);
        picture.SetParent(content, worldPositionStays: false);

        // A hero reward shows the hero's own figure, standing where the picture would be.
        var heroPlace = Ui.Box(Width - 40, pictureHeight + 20).Named("HeroSpawnPoint").Pin(Spot.Top, 0, 4).Hidden();
        var hero = heroPlace.AddComponent<Deck.MenuActorSpawner>();
        heroPlace.SetParent(content, worldPositionStays: false);
        var slots = new Image[3];
        var owners = new Image[3];
        var slotRow = Ui.Row().Spaced(Theme.Space.Tight).Named("Slots").Pin(Spot.Top, 0, 20);
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = Ui.Box(96, pictureHeight - 10).Named("Slot" + i);
            slot.AddComponent<PanelBody>().Kind = PanelKind.Well;
            var face = Ui.Picture("menu/icon-heroes", 86, pictureHeight - 20).Pin(Spot.Center);
            face.SetParent(slot, worldPositionStays: false);
            slots[i] = face.GetComponent<Image>()!;

            // The slot shows the ability card itself; whose card it is stands on a small portrait at its corner.
            var owner = Ui.Picture("menu/icon-heroes", 44, 44).Named("Owner").Pin(Spot.TopLeft, 2, 2).Hidden();
            owner.SetParent(slot, worldPositionStays: false);
            owners[i] = owner.GetComponent<Image>()!;
            slot.SetParent(slotRow, worldPositionStays: false);
        }

        slotRow.SetParent(content, worldPositionStays: false);
        var caption = Ui.Text(out var captionText, Theme.Type.Small).Fitted(Width - 24).Pin(Spot.Bottom, 0, 62);
        caption.SetParent(content, worldPositionStays: false);
        var amount = Ui.Text(out var amountText, Theme.Type.Body).Fitted(Width - 24).Pin(Spot.Bottom, 0, 18);
        amount.SetParent(content, worldPositionStays: false);

        var dim = Ui.Box(0, 0).Named("Dim").Fill();
        var dimImage = dim.AddComponent<Image>();
        dimImage.Color = Theme.Ink.WithAlpha(0.55f);
        dimImage.CornerRadius = Theme.Radius.Button;
        dimImage.RaycastTarget = false;
        dim.SetParent(card, worldPositionStays: false);

        var tick = Ui.Box(64, 64).Named("Tick").Pin(Spot.TopRight, -16, -16);
        var tickBack = tick.AddComponent<PanelBody>();
        (tickBack.Kind, tickBack.Tone, tickBack.CornerRadius) = (PanelKind.Toned, Tone.Green, 32f);
        Ui.Icon(IconKind.Check, 44).Pin(Spot.Center).SetParent(tick, worldPositionStays: false);
        tick.SetParent(node, worldPositionStays: false);

        var cell = node.AddComponent<RoadCell>();
        (cell.Button, cell.Body, cell.Glow, cell.Tick, cell.Dim) = (button, body, glowImage, tick, dimImage);
        (cell.MoneyIcon, cell.Picture, cell.CardSlots, cell.Slots, cell.SlotOwners) = (money, picture.GetComponent<Image>()!, slotRow, slots, owners);
        (cell.Amount, cell.Caption, cell.Content, cell.Hero) = (amountText, captionText, content, hero);
        button.AddListener(cell.Pressed);
        return cell;
    }
}
