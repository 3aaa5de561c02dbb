using System.Globalization;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Progression.Arena;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression;

/// <summary>
/// A pooled view of the strip: the free reward on top, its trophy count on the bar, the subscription reward
/// below, or in their place an arena's page. The strip re-binds it as it scrolls.
/// </summary>
public sealed class RoadColumn : Behaviour
{
    public const float Height = 740f;
    public const float BarY = 24f;
    public const string TrophyIcon = "menu/icon-trophy";
    public const string TrainingIcon = "menu/icon-swords";

    public RoadCell Free { get; set; } = null!;

    public RoadCell Subscription { get; set; } = null!;

    public SceneObject Rewards { get; set; } = null!;

    public Text TrophyLabel { get; set; } = null!;

    /// <summary>The mark beside the label: a trophy, or crossed swords for a training battle's reward.</summary>
    public Image TrophyMark { get; set; } = null!;

    public ArenaPageManager Arena { get; set; } = null!;

    public RoadEntry? Entry { get; private set; }

    public static SceneObject Build(SceneObject parent)
    {
        var node = Ui.Box(RoadCellLayout.Width, Height).Named("RoadColumn");
        var rewards = Ui.Box(RoadCellLayout.Width + 40, Height).Named("Rewards").Pin(Spot.Center);
        var free = RoadCellLayout.Build("Free", 290);
        free.Object.Pin(Spot.Top, 0, 14).SetParent(rewards, worldPositionStays: false);
        var bubble = Ui.Box(170, 62).Named("Trophies").Pin(Spot.Center, 0, BarY);
        bubble.AddComponent<PanelBody>().Kind = PanelKind.Well;
        var mark = Ui.Picture(TrophyIcon, 40, 40);
        Ui.Row(mark, Ui.Text(out var label, Theme.Type.Body).Fitted(110)).Spaced(4).Pin(Spot.Center).SetParent(bubble, worldPositionStays: false);
        bubble.SetParent(rewards, worldPositionStays: false);
        var vip = RoadCellLayout.Build("Subscription", 260);
        vip.Object.Pin(Spot.Bottom, 0, 14).SetParent(rewards, worldPositionStays: false);
        rewards.SetParent(node, worldPositionStays: false);
        var arena = ArenaPageManager.Build(node);
        arena.Object.Pin(Spot.Center, 0, 0);
        node.SetParent(parent, worldPositionStays: false);

        var column = node.AddComponent<RoadColumn>();
        (column.Free, column.Subscription, column.Rewards, column.TrophyLabel, column.Arena) = (free, vip, rewards, label, arena);
        column.TrophyMark = mark.GetComponent<Image>()!;
        return node;
    }

    /// <summary>Binds the view to an entry; a non-subscriber sees a subscription-only reward in the free row.</summary>
    public void Show(RoadEntry entry, TrophyRoadUI road)
    {
        Entry = entry;
        if (entry.IsArena)
        {
            Rewards.SetActive(false);
            Arena.Object.SetActive(true);
            Arena.Init(entry.ArenaIndex);
            return;
        }

        Arena.Object.SetActive(false);
        Rewards.SetActive(true);
        var subscribed = PlayerProfile.isSubscribed;
        var reward = entry.Reward!;
        TrophyLabel.Value = Constants.FormatString(TrophyRoad.Label(entry.TrophyIndex).ToString(CultureInfo.InvariantCulture));

        // A training reward's number counts training battles, not trophies.
        TrophyMark.Sprite = Art.Get(entry.TrophyIndex < 0 ? TrainingIcon : TrophyIcon);
        if (reward.vip && subscribed)
        {
            Free.Object.SetActive(false);
            Subscription.Object.SetActive(true);
            Subscription.Bind(reward, road, false);
            return;
        }

        Free.Object.SetActive(true);
        Free.Bind(reward, road, false);
        var twin = entry.Twin is not null && subscribed;
        Subscription.Object.SetActive(twin);
        if (twin)
        {
            Subscription.Bind(entry.Twin!, road, false);
        }
    }

    /// <summary>The entry came into sight for the first time since the road opened.</summary>
    public void PlayEnter()
    {
        if (Entry is null || Entry.IsArena)
        {
            return;
        }

        (Entry.Reward!.vip && PlayerProfile.isSubscribed ? Subscription : Free).PlayEnterAnim();
        if (Entry.Twin is not null && Subscription.Object.ActiveSelf)
        {
            Subscription.PlayEnterAnim();
        }
    }
}
