/*
 * Builds the node tree of a pass cell and hands its parts to a PassCell component. The shared
 * reward frame is begun first, the contents are hung on it, and Finish completes it before the
 * component is added and wired. The result carries no reward yet: PassCell.Init fills it.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Screens;

/// <summary>The tree of one pass cell: the kind's picture, icon or card slots, its texts and the lock, in a reward-cell frame.</summary>
public static class PassCellLayout
{
    public const float Width = 212f;
    public const float Height = 210f;

    public static PassCell Build(bool isBattlePassReward)
    {
        var frame = RewardCellFrame.Begin(isBattlePassReward ? "PassReward" : "FreeReward", Width, Height, glowSpread: 12);
        var content = frame.Content;
        // The money icon, the picture and the card slots share the same area at the top;
        // PassCell.ShowContent switches them on and off by reward type.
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
            // PassCell toggles a slot through its image's parent, so the face must stay a direct
            // child of the slot box.
            slots[i] = face.GetComponent<Image>()!;
            slot.SetParent(slotRow, worldPositionStays: false);
        }

        slotRow.SetParent(content, worldPositionStays: false);
        var caption = Ui.Text(out var captionText, Theme.Type.Small).Fitted(Width - 20).Pin(Spot.Bottom, 0, 56);
        caption.SetParent(content, worldPositionStays: false);
        var amount = Ui.Text(out var amountText, Theme.Type.Body).Fitted(Width - 20).Pin(Spot.Bottom, 0, 14);
        amount.SetParent(content, worldPositionStays: false);

        // The lock hangs on the frame's node and not on the content, so the claim bounce, which
        // scales the content, does not move it.
        var lockMark = Ui.Picture(PassLooks.Lock, 58, 66).Named("Lock").Pin(Spot.TopLeft, -12, -14);
        lockMark.SetParent(frame.Node, worldPositionStays: false);
        frame.Finish(tickSize: 60, tickOverhang: 14);
        var cell = frame.Node.AddComponent<PassCell>();
        // The track is set here, before anyone can call Init, because the reward, the counters and
        // the lock all depend on it.
        cell.IsBattlePassReward = isBattlePassReward;
        (cell.Button, cell.Body, cell.Glow, cell.Tick, cell.Dim, cell.LockMark) = (frame.Button, frame.Body, frame.Glow, frame.Tick, frame.Dim, lockMark);
        (cell.MoneyIcon, cell.Picture, cell.CardSlots, cell.Slots) = (money, picture.GetComponent<Image>()!, slotRow, slots);
        (cell.Amount, cell.Caption, cell.Content) = (amountText, captionText, content);
        frame.Button.AddListener(cell.Pressed);
        return cell;
    }
}
