/*
 * Shows one boost, or the description of a boost kind, on a reusable card. Build makes the parts;
 * Init or InitInformationObject then puts the card into one of its two modes, and either can
 * follow the other on the same card. In boost mode Update watches the remaining time of a card
 * that is not queued, rewrites the text when the second changes and raises Ended at zero.
 * InventoryBoosts owns the cards and chains them through the seconds Init returns.
 */
using System.Globalization;
using System.Numerics;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Kit;
using Tornaby.Client.Shop.Offers;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Panel;

/// <summary>
/// One boost on a card: its icon, title, multiplier and time left. A queued boost, waiting behind the one
/// that runs, is faded and smaller and shows when it will have run out; an information card shows the kind's description.
/// </summary>
public sealed class InventoryBoostItem : Behaviour
{
    public const float Width = 420f;

    /// <summary>
    /// The RemainigTime last written, before secondsBeforeActivation is taken off; Update compares
    /// against it to avoid formatting the same text on each frame.
    /// </summary>
    private int shownSecond = -1;

    public SpecialOfferBoostItem? normalBoostItemData { get; private set; }

    public bool isQueued { get; private set; }

    /// <summary>
    /// Seconds reported by the card ahead in the row, 0 for the first; WriteTime takes them off the
    /// boost's own remaining time.
    /// </summary>
    public int secondsBeforeActivation { get; private set; }

    public bool IsInformation { get; private set; }

    public Image Icon { get; set; } = null!;

    public Text Title { get; set; } = null!;

    public Text Description { get; set; } = null!;

    public Text TimeLeft { get; set; } = null!;

    public Text Coefficient { get; set; } = null!;

    public SceneObject QueuedBadge { get; set; } = null!;

    public CanvasGroup Group { get; set; } = null!;

    /// <summary>The running card has reached zero: its group drops it and promotes the next.</summary>
    public Action? Ended { get; set; }

    /// <summary>
    /// The card comes without data: its Update does nothing until Init gives it a boost.
    /// </summary>
    public static InventoryBoostItem Build()
    {
        var card = Ui.Card(Tone.Violet,
                Ui.Row(
                        Ui.Picture("inventory/boost-chest", 120, 120).Ref(out var icon),
                        Ui.Column(
                                Ui.Text(out var title, Theme.Type.Body).Fitted(250),
                                Ui.Text(out var coefficient, Theme.Type.Title.WithColor(Theme.TextGold), "x2"),
                                Ui.Text(out var time, Theme.Type.Small, "0"),
                                Ui.Text(out var description, Theme.Type.Small).Width(250))
                            .Spaced(2))
                    .Spaced(Theme.Space.Gap))
            .Named("BoostCard")
            .Width(Width);
        var badge = Ui.Card(Tone.Blue, Ui.Label("KEY_BOOST_QUEUED", Theme.Type.Small)).Named("QueuedBadge").Pin(Spot.TopRight, -10, -16);
        badge.SetParent(card, worldPositionStays: false);
        var item = card.AddComponent<InventoryBoostItem>();
        (item.Icon, item.Title, item.Description, item.TimeLeft, item.Coefficient) = (icon.GetComponent<Image>()!, title, description, time, coefficient);
        item.QueuedBadge = badge;
        item.Group = card.AddComponent<CanvasGroup>();
        return item;
    }

    /// <summary>Fills the card with a boost; answers the seconds it has left.</summary>
    public int Init(SpecialOfferBoostItem boost, bool queued, int secondsToActive)
    {
        IsInformation = false;
        normalBoostItemData = boost;
        isQueued = queued;
        secondsBeforeActivation = secondsToActive;
        // Badge, alpha and scale are set for both cases, because a reused card may change from
        // queued to running when the one ahead ends.
        QueuedBadge.SetActive(queued);
        Group.Alpha = queued ? 0.7f : 1f;
        Object.Transform.LocalScale = queued ? new Vector2(0.9f, 0.9f) : Vector2.One;
        Dress(boost.boostType);
        // Switches back on what InitInformationObject hides, and hides the description it shows.
        Title.Object.SetActive(true);
        Description.Object.SetActive(false);
        Coefficient.Object.SetActive(true);
        // At most one decimal, with a point in any culture: 2 gives "x2" and 1.5 gives "x1.5".
        Coefficient.Value = Constants.FormatString("x" + (boost.coefficient is { } c ? c.ToString("0.#", CultureInfo.InvariantCulture) : ""));
        TimeLeft.Object.SetActive(true);
        shownSecond = -1;
        Object.SetActive(true);
        // Read once, so that the text and the returned value agree. The return is the full
        // RemainigTime, not the shortened time on the card, because the next card subtracts it
        // from its own full time.
        var left = boost.RemainigTime;
        WriteTime(left);
        return left;
    }

    public void InitInformationObject(BoostType kind)
    {
        IsInformation = true;
        // Without a boost, Update has nothing to count, and a boost from earlier use is let go.
        normalBoostItemData = null;
        isQueued = false;
        QueuedBadge.SetActive(false);
        Group.Alpha = 1f;
        Object.Transform.LocalScale = Vector2.One;
        Dress(kind);
        Coefficient.Object.SetActive(false);
        TimeLeft.Object.SetActive(false);
        Description.Object.SetActive(true);
        Description.Value = Texts.Get(InventoryBoosts.DescriptionKey(kind));
        Object.SetActive(true);
    }

    protected override void Update()
    {
        // Only the running card counts down; a queued one shows when it will have run out.
        if (IsInformation || isQueued || normalBoostItemData is not { } boost)
        {
            return;
        }

        // Read afresh from the boost on each frame, not counted down here, so the card cannot
        // drift from the boost's own clock.
        var left = boost.RemainigTime;
        if (left != shownSecond)
        {
            WriteTime(left);
            if (left <= 0)
            {
                // Inside the change check, so it is not raised again while the value stays the
                // same. It comes last because the handler, InventoryBoosts.Init, may refill this
                // very card.
                Ended?.Invoke();
            }
        }
    }

    private void WriteTime(int left)
    {
        shownSecond = left;
        // For RemainigTime of 100, 250 and 300 in one row, the cards show 100, 150 and 50 seconds,
        // as each gets the value ahead of it to subtract. The floor of 0 keeps a negative time off
        // the card.
        TimeLeft.Value = Constants.FormatString(Utils.SecondsToWrittenTime(Math.Max(0, left - secondsBeforeActivation)));
    }

    private void Dress(BoostType kind)
    {
        Icon.Sprite = Art.Get(InventoryBoosts.IconOf(kind));
        Title.Value = Texts.Get(InventoryBoosts.TitleKey(kind));
    }
}
