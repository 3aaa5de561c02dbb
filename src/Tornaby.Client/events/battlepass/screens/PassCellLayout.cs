using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Screens;

/// <summary>The tree of one reward cell: glow, toned card, the kind's picture or icon, texts, tick, lock and dimmer.</summary>
public static class PassCellLayout
{
    public const float Width = 212f;
    public const float Height = 210f;

    public static PassCell Build(bool isBattlePassReward)
    {
        var node = Ui.Box(Width, Height).Named(isBattlePassReward ? "PassReward" : "FreeReward");
        var glow = Ui.Box(0, 0).Named("Glow").Fill(-12);
        var glowImage = glow.AddComponent<Image>();
        glowImage.CornerRadius = Theme.Radius.Button + 12;
        glowImage.RaycastTarget = false;
        glow.SetParent(node, worldPositionStays: false);

        var card = Ui.Box(0, 0).Named("Card").Fill();
        var body = card.AddComponent<ButtonBody>();
        var button = card.AddComponent<KitButton>();
        card.SetParent(node, worldPositionStays: false);

        var content = Ui.Box(Width, Height).Named("Content").Pin(Spot.Center);
        content.SetParent(card, worldPositionStays: false);
        var icon = Ui.Icon(IconKind.Coin, out var money, 84).Pin(Spot.Top, 0, 22);
        icon.SetParent(content, worldPositionStays: false);
        var picture = Ui.Picture("menu/icon-trophy", Width - 70, 92).Pin(Spot.Top, 0, 14);
        picture.SetParent(content, worldPositionStays: false);
        var slots = new Image[2];
        var slotRow = Ui.Row().Spaced(Theme.Space.Tight).Named("Slots").Pin(Spot.Top, 0, 16);
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = Ui.Box(84, 96).Named("Slot" + i);
            slot.AddComponent<PanelBody>().Kind = PanelKind.Well;
            var face = Ui.Picture("menu/icon-heroes", 74, 86).Pin(Spot.Center);
            face.SetParent(slot, worldPositionStays: false);
            slots[i] = face.GetComponent<Image>()!;
            slot.SetParent(slotRow, worldPositionStays: false);
        }

        slotRow.SetParent(content, worldPositionStays: false);
        var caption = Ui.Text(out var captionText, Theme.Type.Small).Fitted(Width - 20).Pin(Spot.Bottom, 0, 56);
        caption.SetParent(content, worldPositionStays: false);
        var amount = Ui.Text(out var amountText, Theme.Type.Body).Fitted(Width - 20).Pin(Spot.Bottom, 0, 14);
        amount.SetParent(content, worldPositionStays: false);

        var dim = Ui.Box(0, 0).Named("Dim").Fill();
        var dimImage = dim.AddComponent<Image>();
        dimImage.Color = Theme.Ink.WithAlpha(0.55f);
        dimImage.CornerRadius = Theme.Radius.Button;
        dimImage.RaycastTarget = false;
        dim.SetParent(card, worldPositionStays: false);

        var lockMark = Ui.Picture(PassLooks.Lock, 58, 66).Named("Lock").Pin(Spot.TopLeft, -12, -14);
        lockMark.SetParent(node, worldPositionStays: false);
        var tick = Ui.Box(60, 60).Named("Tick").Pin(Spot.TopRight, -14, -14);
        var tickBack = tick.AddComponent<PanelBody>();
        (tickBack.Kind, tickBack.Tone, tickBack.CornerRadius) = (PanelKind.Toned, Tone.Green, 30f);
        Ui.Icon(IconKind.Check, 42).Pin(Spot.Center).SetParent(tick, worldPositionStays: false);
        tick.SetParent(node, worldPositionStays: false);

        var cell = node.AddComponent<PassCell>();
        cell.IsBattlePassReward = isBattlePassReward;
        (cell.Button, cell.Body, cell.Glow, cell.Tick, cell.Dim, cell.LockMark) = (button, body, glowImage, tick, dimImage, lockMark);
        (cell.MoneyIcon, cell.Picture, cell.CardSlots, cell.Slots) = (money, picture.GetComponent<Image>()!, slotRow, slots);
        (cell.Amount, cell.Caption, cell.Content) = (amountText, captionText, content);
        button.AddListener(cell.Pressed);
        return cell;
    }
}
