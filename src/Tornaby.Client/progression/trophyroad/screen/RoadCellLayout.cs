/*
 * Builds one reward cell's nodes and hands them to a RoadCell component. The money icon, picture,
 * hero place and slot row are all pinned to the top of the frame's content, so they share one
 * area, with two text lines at the bottom. The frame is begun first, filled through its content
 * and finished, and then its parts are copied to the cell. RoadColumn.Build makes two such cells
 * per column and later binds them to changing rewards.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression;

/// <summary>The tree of one road cell: the kind's picture, icon, hero figure or card slots, and its texts, in a reward-cell frame.</summary>
public static class RoadCellLayout
{
    public const float Width = 250f;

    /// <summary>
    /// The cell comes back without a parent; the caller pins and attaches it through its Object.
    /// </summary>
    public static RoadCell Build(string name, float height)
    {
        var frame = RewardCellFrame.Begin(name, Width, height, glowSpread: 14);
        var content = frame.Content;
        // Sizes below follow from this: a height of 290 gives 145, so slots are 135 high and their
        // faces 125.
        var pictureHeight = height * 0.5f;
        var icon = Ui.Icon(IconKind.Coin, out var money, pictureHeight * 0.8f).Pin(Spot.Top, 0, 18);
        icon.SetParent(content, worldPositionStays: false);
        var picture = Ui.Picture("menu/icon-trophy", Width - 60, pictureHeight).Pin(Spot.Top, 0, 14);
        picture.SetParent(content, worldPositionStays: false);

        // A hero reward shows the hero's own figure, standing where the picture would be.
        var heroPlace = Ui.Box(Width - 40, pictureHeight + 20).Named("HeroSpawnPoint").Pin(Spot.Top, 0, 4).Hidden();
        var hero = heroPlace.AddComponent<Deck.MenuActorSpawner>();
        heroPlace.SetParent(content, worldPositionStays: false);
        // Both arrays share the loop's index, so owners[i] is the portrait standing on slots[i].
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

        frame.Finish(tickSize: 64, tickOverhang: 16);
        var cell = frame.Node.AddComponent<RoadCell>();
        (cell.Button, cell.Body, cell.Glow, cell.Tick, cell.Dim) = (frame.Button, frame.Body, frame.Glow, frame.Tick, frame.Dim);
        (cell.MoneyIcon, cell.Picture, cell.CardSlots, cell.Slots, cell.SlotOwners) = (money, picture.GetComponent<Image>()!, slotRow, slots, owners);
        (cell.Amount, cell.Caption, cell.Content, cell.Hero) = (amountText, captionText, content, hero);
        // Wired once per cell, not per reward: Bind reuses the same cell, and another listener
        // there would make one tap count twice.
        frame.Button.AddListener(cell.Pressed);
        return cell;
    }
}
