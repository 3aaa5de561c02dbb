/*
 * Shows the contents of one war chest in a small panel hung on the chest's slot. Build makes the
 * panel and hands its four number texts to the component, SetData must then fill them, and
 * LateUpdate watches for the press that destroys it. Nothing is kept between openings: each
 * opening builds a new popup.
 */
using System.Globalization;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Wars.Leagues;

/// <summary>What one place's war chest holds: its gold and its cards; a press anywhere outside it closes it.</summary>
public sealed class ClanWarLeagueChestRewardPopup : Behaviour
{
    public Text goldText { get; private set; } = null!;

    public Text cardsText { get; private set; } = null!;

    public Text spText { get; private set; } = null!;

    public Text heroText { get; private set; } = null!;

    /// <summary>
    /// The number texts have no values yet when this returns, so the caller follows with SetData.
    /// </summary>
    public static ClanWarLeagueChestRewardPopup Build(SceneObject slot)
    {
        var node = Ui.Panel(Ui.Column(
                Ui.Row(Ui.Icon(IconKind.Coin, 44), Ui.Text(out var gold, Theme.Type.Body).Fitted(130)).Spaced(Theme.Space.Tight),
                Line("KEY_ClanWar_ChestCards", out var cards),
                Line("KEY_ClanWar_ChestSpecial", out var sp),
                Line("KEY_ClanWar_ChestHeroes", out var hero))
            .Spaced(Theme.Space.Tight)).Named("ChestRewardPopup");
        node.SetParent(slot, worldPositionStays: false);

        // Over the slot's top, clear of the slot itself and of the pager's arrows beside the row.
        node.Pin(Spot.Top);
        // The pivot sits mid-edge, so the anchored position places that edge and not the panel's
        // middle; the panel's height then does not change its distance to the slot.
        node.Rect.Pivot = new System.Numerics.Vector2(0.5f, 0f);
        node.Rect.AnchoredPosition = new System.Numerics.Vector2(0, -Theme.Space.Gap);
        Animate.Popup(node);
        var popup = node.AddComponent<ClanWarLeagueChestRewardPopup>();
        (popup.goldText, popup.cardsText, popup.spText, popup.heroText) = (gold, cards, sp, hero);
        return popup;
    }

    /// <summary>
    /// The counts are shown as given, without any sum or check: cardsCount must already exclude the
    /// special and hero cards, or they would be shown twice. A count of 12 becomes "x12" before
    /// formatting.
    /// </summary>
    public void SetData(int goldAmount, int cardsCount, int spCount, int heroCount)
    {
        // Numbers in the interface language's digits, as every other number of the game.
        goldText.Value = Constants.FormatString(goldAmount.ToString(CultureInfo.InvariantCulture), LTR: true);
        cardsText.Value = Constants.FormatString("x" + cardsCount.ToString(CultureInfo.InvariantCulture), LTR: true);
        spText.Value = Constants.FormatString("x" + spCount.ToString(CultureInfo.InvariantCulture), LTR: true);
        heroText.Value = Constants.FormatString("x" + heroCount.ToString(CultureInfo.InvariantCulture), LTR: true);
    }

    // A press anywhere else closes it.
    protected override void LateUpdate()
    {
        // Tested on the press, not the release. A press inside the panel keeps it open; the
        // chest's own slot counts as outside unless the panel covers that point.
        if (Engine.Input.PointerDown && !Object.Rect.WorldRect.Contains(PointerWorld()))
        {
            Object.Destroy();
        }
    }

    /// <summary>
    /// The pointer is in screen coordinates and the panel's rectangle in world ones, so the canvas
    /// converts it; without a canvas above, the raw position is used.
    /// </summary>
    private System.Numerics.Vector2 PointerWorld() =>
        GetComponentInParent<Canvas>() is { } canvas ? canvas.ScreenToWorld(Engine.Input.PointerPosition) : Engine.Input.PointerPosition;

    /// <summary>
    /// Only the count's text is handed out; the label is set once here and stays as it is.
    /// </summary>
    private static SceneObject Line(string key, out Text count) =>
        Ui.Row(Ui.Text(out _, Theme.Type.Small, Texts.Get(key)).Fitted(170), Ui.Text(out count, Theme.Type.Body).Fitted(64)).Spaced(Theme.Space.Tight);
}
