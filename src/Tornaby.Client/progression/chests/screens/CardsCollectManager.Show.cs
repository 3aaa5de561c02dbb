using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Progression.Chests.Screens;

/// <summary>
/// The chest's show: it shakes in its box, bursts open with a flash and deals its cards face down. It opens
/// only once the server has said what the cards are; until then it goes on shaking, shut.
/// </summary>
public sealed partial class CardsCollectManager
{
    // The opened chest's size where it rests above the cards.
    private const float OpenScale = 0.85f;

    /// <summary>
    /// A touch once the cards are known skips the show: the chest stands open where it rests and every card lies
    /// in its place, ready to pick.
    /// </summary>
    public void Skip()
    {
        if (!answered || replaying || phase is Phase.Idle or Phase.Picking)
        {
            return;
        }

        if (phase != Phase.Dealing)
        {
            Chest.Rect.LocalRotation = 0f;
            ShowChest(open: true);
            Flash.Color = Color.Clear;
            Chest.Rect.AnchoredPosition = ChestRest;
            Chest.Rect.LocalScale = new Vector2(OpenScale, OpenScale);
            Deal();
        }

        for (var i = 0; i < dealt; i++)
        {
            cards[i].Settle();
        }

        phase = Phase.Picking;
        TurnPreviouslyOpened();
        RefreshBar();
    }

    private void Shake()
    {
        var t = MathF.Min(1f, phaseTime / ShakeSeconds);
        var angle = 9f * MathF.Sin(phaseTime * 38f) * t;
        Chest.Rect.LocalRotation = angle;
        var squash = 1f + (0.06f * t * MathF.Sin(phaseTime * 19f));
        Chest.Rect.LocalScale = new Vector2(1.4f * (2f - squash), 1.4f * squash);
        if (phaseTime >= ShakeSeconds && answered)
        {
            (phase, phaseTime) = (Phase.Bursting, 0f);
            Chest.Rect.LocalRotation = 0f;
            ShowChest(open: true);
            Play("chest_open");
        }
    }

    private void Burst()
    {
        var t = Math.Clamp(phaseTime / BurstSeconds, 0f, 1f);
        Flash.Color = new Color(1f, 0.95f, 0.7f, 0.85f * (1f - t));
        var pop = 1.4f + (0.35f * MathF.Sin(t * MathF.PI)) - ((1.4f - OpenScale) * t);
        Chest.Rect.LocalScale = new Vector2(pop, pop);
        Chest.Rect.AnchoredPosition = Vector2.Lerp(new Vector2(0, 20), ChestRest, t * t);
        if (t >= 1f)
        {
            (phase, phaseTime) = (Phase.Dealing, 0f);
            Deal();
        }
    }

    private void Deal()
    {
        var perRow = dealt <= 6 ? dealt : (dealt + 1) / 2;
        for (var i = 0; i < dealt; i++)
        {
            var row = i / perRow;
            var inRow = Math.Min(perRow, dealt - (row * perRow));
            var column = i % perRow;
            // Two rows are dealt smaller, to fit between the chest and the held amounts with room between
            // them for the new-hero ribbon that rises above a card.
            var scale = dealt <= 6 ? 1f : TwoRowScale;
            var x = (column - ((inRow - 1) / 2f)) * (ChestCardView.Width + 26f) * scale;
            var y = dealt <= 6 ? -60f : 10f - (row * (ChestCardView.Height + 50f) * scale);
            cards[i].Deal(ChestRest, new Vector2(x, y), i * 0.09f, scale);
        }

        Play("card_pick");
    }

    // Both pictures at the scale that fits the opened one in the box, standing on its floor.
    private void ShowChest(bool open)
    {
        var opened = Art.Get(ChestLooks.Open(chestType));
        if (open)
        {
            ChestArt.ShowOpen(opened);
        }
        else
        {
            ChestArt.ShowClosed(Art.Get(ChestLooks.Closed(chestType)));
        }

        // The downloaded art is sized as the built-in art it stands for.
        var sprite = ChestImage.Sprite;
        if (sprite is null || opened is null || opened.Size.Y <= 0f)
        {
            ChestImage.Object.Rect.SizeDelta = ChestBox;
            return;
        }

        ChestImage.Object.Rect.SizeDelta = sprite.Size * (ChestBox.Y / opened.Size.Y);
    }
}
