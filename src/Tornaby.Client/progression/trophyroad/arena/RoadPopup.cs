/*
 * Keeps a small reward bubble in step with the player's profile. Build makes an outer node, which
 * is switched on and off, and an inner body, which is scaled. Start subscribes to the profile and
 * tutorial events and refreshes once; OnDestroy undoes the subscriptions. Each refresh in
 * SetTrophyRoadPopup hides the bubble or picks one reward from the free and vip tracks, then sets
 * the label, bar and picture. The trigger string it leaves behind tells Update whether to pulse.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Arena;

/// <summary>
/// The small bubble under the arena button: "claim reward" while a road reward waits, else the next reward
/// with its picture and how far the trophies are from it; hidden during the tutorial and once the road is done.
/// </summary>
public sealed class RoadPopup : Behaviour
{
    /// <summary>
    /// Seconds spent in the claim look, used as the phase of the pulse. It is not reset when the
    /// look changes, so a later pulse carries on from where this one stopped.
    /// </summary>
    private float pulse;

    public Text Label { get; set; } = null!;

    public IconGraphic MoneyIcon { get; set; } = null!;

    public Image Picture { get; set; } = null!;

    public ProgressBar Bar { get; set; } = null!;

    public SceneObject Body { get; set; } = null!;

    /// <summary>"claimReward" or "nextReward", the last look the bubble took.</summary>
    public string lastTrophyroadPopupTrigger { get; private set; } = "";

    public static RoadPopup Build(SceneObject parent)
    {
        var node = Ui.Box(520, 96).Named("RoadPopup").Pin(Spot.Top, 0, 276);
        var body = Ui.Box(520, 96).Named("Body").Pin(Spot.Center);
        body.AddComponent<PanelBody>().Kind = PanelKind.Well;

        // The bubble is a way onto the road, as the arena button above it is.
        body.AddComponent<KitButton>().AddListener(() => Menus.MenuManager.Instance?.GotoArena());
        // This icon and the picture below share the left edge; ShowIcon shows at most one of them.
        var icon = Ui.Icon(IconKind.Coin, out var money, 64).Pin(Spot.Left, 16, 0);
        icon.SetParent(body, worldPositionStays: false);
        var picture = Ui.Picture("menu/icon-heroes", 74, 74).Pin(Spot.Left, 12, 0);
        picture.SetParent(body, worldPositionStays: false);
        var label = Ui.Text(out var text, Theme.Type.Small).Fitted(390).Pin(Spot.Top, 20, 10);
        label.SetParent(body, worldPositionStays: false);
        var bar = Ui.Bar(out var progress, 390, Tone.Green, 26).Pin(Spot.Bottom, 40, 14);
        bar.SetParent(body, worldPositionStays: false);
        body.SetParent(node, worldPositionStays: false);
        node.SetParent(parent, worldPositionStays: false);
        var popup = node.AddComponent<RoadPopup>();
        (popup.Label, popup.MoneyIcon, popup.Picture, popup.Bar, popup.Body) = (text, money, picture.GetComponent<Image>()!, progress, body);
        return popup;
    }

    public void SetTrophyRoadPopup()
    {
        // Without road data there is nothing to look up, so the check comes before the calls to
        // TrophyRoad. The trigger keeps its last value while the bubble is hidden.
        if (Constants.isTutorial || InformationAsset.Instance.trophyRoadData is null)
        {
            Object.SetActive(false);
            return;
        }

        var subscribed = PlayerProfile.isSubscribed;
        int free;
        int vip;
        if (TrophyRoad.AnythingClaimable())
        {
            (free, vip) = (TrophyRoad.NextClaimable(false), TrophyRoad.NextClaimable(true));
            SetTrigger("claimReward", "KEY_RENT_CLAIM_REWARD_BUTT");
        }
        else
        {
            (free, vip) = (TrophyRoad.Next(false), TrophyRoad.Next(true));
            // An index equal to LastIndex marks a track with nothing left to offer. The vip track
            // counts only for subscribers, so without a subscription a finished free track alone
            // hides the bubble.
            if (free == TrophyRoad.LastIndex(false) && (!subscribed || vip == TrophyRoad.LastIndex(true)))
            {
                Object.SetActive(false);
                return;
            }

            SetTrigger("nextReward", "KEY_NEXT_REWARD");
        }

        // Undoes an earlier hide. The events are plain delegates, so they reach this method even
        // while the node is inactive.
        Object.SetActive(true);
        // A subscriber sees the vip reward when it comes earlier on the road or the free track is
        // finished, provided the vip track is not. Free 300 and vip 200 shows vip; on a tie at 200
        // the free reward wins.
        var showVip = subscribed && (vip < free || free == TrophyRoad.LastIndex(false)) && vip != TrophyRoad.LastIndex(true);
        var item = InformationAsset.Instance.GetTrophyRoadRewadItem(showVip ? vip : free, showVip);
        Bar.Value = Band(item?.trophyIndex ?? PlayerProfile.trophy);
        ShowIcon(item);
    }

    protected override void Start()
    {
        PlayerProfile.OnTophyRoadRewardClaimedEvent += OnClaimed;
        PlayerProfile.OnPostTrophyChangedEvent += SetTrophyRoadPopup;
        PlayerProfile.OnMaxTrophyChangedEvent += SetTrophyRoadPopup;
        PlayerProfile.OnSubscriptionStateChangedEvent += SetTrophyRoadPopup;
        MenuManager.OnTutorialFinishEvent += SetTrophyRoadPopup;
        // The events report only later changes, so the first look has to be set here.
        SetTrophyRoadPopup();
    }

    protected override void OnDestroy()
    {
        // The events belong to the types, not to an instance, so a handler left behind would keep
        // this popup alive and be called after its end. Each subscription in Start needs its
        // counterpart here.
        PlayerProfile.OnTophyRoadRewardClaimedEvent -= OnClaimed;
        PlayerProfile.OnPostTrophyChangedEvent -= SetTrophyRoadPopup;
        PlayerProfile.OnMaxTrophyChangedEvent -= SetTrophyRoadPopup;
        PlayerProfile.OnSubscriptionStateChangedEvent -= SetTrophyRoadPopup;
        MenuManager.OnTutorialFinishEvent -= SetTrophyRoadPopup;
    }

    protected override void Update()
    {
        // Outside the claim look the scale is written back to one, so a pulse cut off midway
        // leaves no odd size.
        if (lastTrophyroadPopupTrigger != "claimReward")
        {
            Body.Transform.LocalScale = System.Numerics.Vector2.One;
            return;
        }

        pulse += Time.DeltaTime;
        // Swings between 0.96 and 1.04 at 5 radians a second, about 1.26 seconds a cycle.
        var s = 1f + (0.04f * MathF.Sin(pulse * 5f));
        Body.Transform.LocalScale = new System.Numerics.Vector2(s, s);
    }

    /// <summary>
    /// Fits the event's signature and ignores its arguments, because the refresh reads the whole
    /// state anew. Being a named method, it can also be unsubscribed.
    /// </summary>
    private void OnClaimed(int trophyIndex, bool vip) => SetTrophyRoadPopup();

    private void SetTrigger(string trigger, string key)
    {
        if (trigger != lastTrophyroadPopupTrigger)
        {
            lastTrophyroadPopupTrigger = trigger;
        }

        Label.Value = Texts.Get(key);
    }

    /// <summary>
    /// A null item matches no kind, so both the money icon and the picture are hidden.
    /// </summary>
    private void ShowIcon(TrophyRoadRewadItem? item)
    {
        var money = item?.itemType is TrophyRoadItemType.Gold or TrophyRoadItemType.Gem;
        MoneyIcon.Object.SetActive(money);
        MoneyIcon.Kind = item?.itemType == TrophyRoadItemType.Gem ? IconKind.Gem : IconKind.Coin;
        Sprite? picture = item?.itemType switch
        {
            TrophyRoadItemType.HeroCard => RoadArt.Portrait(item.heroId),
            TrophyRoadItemType.Chest => Art.Get(ChestLooks.Closed(item.chestType)),
            TrophyRoadItemType.Ab1Card or TrophyRoadItemType.Ab2Card or TrophyRoadItemType.Ab3Card => Art.Get("menu/icon-heroes"),
            _ => null,
        };
        // A kind without a picture gives null, and the image is then switched off rather than
        // drawn empty.
        Picture.Object.SetActive(!money && picture is not null);
        Picture.Sprite = picture;
    }

    // The share of the current arena's band a trophy count stands at.
    private static float Band(int trophies)
    {
        var min = PlayerProfile.GetArenaMinTrophy(-1);
        var max = InformationAsset.Instance.GetArenaMaxTrophy(PlayerProfile.arena);
        // A band without width counts as full, which also avoids dividing by zero. With a band of
        // 400 to 600, 450 gives 0.25 and anything above 600 gives 1.
        return max > min ? Math.Clamp((trophies - min) / (float)(max - min), 0f, 1f) : 1f;
    }
}
