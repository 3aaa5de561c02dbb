using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression;

/// <summary>
/// One reward on the road: its gold, gems, chest, hero or card choice, its trophy count, a glow while it is
/// the next to claim, a tick once claimed, and dimmed until it is reached. Tapping it asks the road to claim it.
/// </summary>
public sealed class RoadCell : Behaviour
{
    private const float EnterSeconds = 0.3f;
    private const float ClaimSeconds = 0.45f;

    private float enterLeft = -1f;
    private float claimLeft = -1f;
    private float glowClock;
    private Color? captionColor;

    public TrophyRoadRewadItem? Item { get; private set; }

    public TrophyRoadUI? Road { get; private set; }

    /// <summary>The bound trophy index; −1000 before the first binding.</summary>
    public int TrophyIndex { get; private set; } = -1000;

    public bool GlowShown { get; private set; }

    public string LastTrigger { get; private set; } = "";

    public KitButton Button { get; set; } = null!;

    public ButtonBody Body { get; set; } = null!;

    public Image Glow { get; set; } = null!;

    public SceneObject Tick { get; set; } = null!;

    public Image Dim { get; set; } = null!;

    public IconGraphic MoneyIcon { get; set; } = null!;

    public Image Picture { get; set; } = null!;

    public SceneObject CardSlots { get; set; } = null!;

    public Image[] Slots { get; set; } = [];

    /// <summary>The portraits at the slots' corners that say whose ability card each slot shows.</summary>
    public Image[] SlotOwners { get; set; } = [];

    public Text Amount { get; set; } = null!;

    public Text Caption { get; set; } = null!;

    public SceneObject Content { get; set; } = null!;

    /// <summary>The place of a hero reward's live figure; the cell keeps its figure, hidden, while it shows another kind.</summary>
    public Deck.MenuActorSpawner Hero { get; set; } = null!;

    /// <summary>The hero whose figure the cell holds, or none.</summary>
    public UnitName? HeroShown { get; private set; }

    public void Bind(TrophyRoadRewadItem item, TrophyRoadUI road, bool force)
    {
        if (item.trophyIndex == TrophyIndex && item.vip == Item?.vip && !force)
        {
            if (GlowShown)
            {
                SetAnimTrigger("readyClaim");
            }

            return;
        }

        (Item, TrophyIndex) = (item, item.trophyIndex);
        Follow(road);
        GlowShown = TrophyRoad.IsClaimableNext(item) && !(item.vip && !PlayerProfile.isSubscribed);
        Glow.Object.SetActive(GlowShown && road?.isOpen != false);
        if (!force)
        {
            SetAnimTrigger(GlowShown ? "readyClaim" : "idle");
        }

        // A label stands on the road itself: no card behind it, nothing to tap, no tick.
        var announcer = TrophyRoad.IsAnnouncer(item);
        var reached = TrophyRoad.IsReached(item.trophyIndex);
        Tick.SetActive(TrophyRoad.IsClaimed(item) && !announcer);
        (Body.Enabled, Button.Enabled) = (!announcer, !announcer);
        Body.Tone = item.vip ? Kit.Tone.Violet : ToneOf(item.itemType);
        ShowContent(item);
        Dim.Object.SetActive(!reached && !announcer);

        // An unreached label is darkened itself, having no card for the dimmer to cover.
        captionColor ??= Caption.Color;
        var darken = announcer && !reached;
        Picture.Color = darken ? Darkened(Color.White) : Color.White;
        Caption.Color = darken ? Darkened(captionColor.Value) : captionColor.Value;
        Object.Name = (item.vip ? "RoadVip " : "Road ") + item.trophyIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>"enter" pops the cell in, "claim" and "nudge" bounce it, the others only set the glow's pace.</summary>
    public void SetAnimTrigger(string trigger)
    {
        LastTrigger = trigger;
        switch (trigger)
        {
            case "enter" or "enterReadyClaim":
                enterLeft = EnterSeconds;
                break;
            case "claim" or "nudge":
                claimLeft = ClaimSeconds;
                break;
        }
    }

    public void PlayEnterAnim()
    {
        if (Road is not null)
        {
            SetAnimTrigger("enter");
        }
    }

    protected override void Awake()
    {
        PlayerProfile.OnTophyRoadRewardClaimedEvent += OnClaimed;
        PlayerProfile.OnMaxTrophyChangedEvent += OnBestRose;
        PlayerProfile.OnSubscriptionStateChangedEvent += OnSubscription;
    }

    protected override void OnDestroy()
    {
        Follow(null);
        PlayerProfile.OnTophyRoadRewardClaimedEvent -= OnClaimed;
        PlayerProfile.OnMaxTrophyChangedEvent -= OnBestRose;
        PlayerProfile.OnSubscriptionStateChangedEvent -= OnSubscription;
    }

    protected override void Update()
    {
        var scale = 1f;
        if (enterLeft >= 0)
        {
            enterLeft -= Time.DeltaTime;
            var t = 1f - Math.Clamp(enterLeft / EnterSeconds, 0f, 1f);
            scale = 0.7f + (0.3f * Ease(t));
        }

        if (claimLeft >= 0)
        {
            claimLeft -= Time.DeltaTime;
            var t = 1f - Math.Clamp(claimLeft / ClaimSeconds, 0f, 1f);
            scale *= 1f + (0.18f * MathF.Sin(t * MathF.PI));
        }

        Content.Rect.LocalScale = new Vector2(scale, scale);
        if (GlowShown)
        {
            glowClock += Time.DeltaTime;
            Glow.Color = Theme.TextGold.WithAlpha(0.55f + (0.35f * MathF.Sin(glowClock * 4f)));
        }
    }

    public void Pressed()
    {
        if (Item is null || Road is null)
        {
            return;
        }

        var at = Object.Rect.TransformPoint(Vector2.Zero);
        (Constants.GemParticlePos, Constants.GoldParticlePos) = (at, at);
        Road.OnTrophyRoadItemClicked(Item);
    }

    private void OnClaimed(int trophyIndex, bool vip)
    {
        if (Item is null || Road is null || vip != Item.vip || TrophyRoad.IsAnnouncer(Item))
        {
            return;
        }

        if (TrophyRoad.IsClaimableNext(Item))
        {
            SetAnimTrigger("enterReadyClaim");
            Bind(Item, Road, true);
        }
        else if (trophyIndex == TrophyIndex)
        {
            SetAnimTrigger("claim");
            Bind(Item, Road, true);
        }
    }

    private void OnBestRose()
    {
        if (Item is not null && Road is not null && !TrophyRoad.IsAnnouncer(Item) && PlayerProfile.maxTrophy >= TrophyIndex && !GlowShown && TrophyRoad.LastIndex(Item.vip) != TrophyIndex)
        {
            SetAnimTrigger("enterReadyClaim");
            Bind(Item, Road, true);
        }
    }

    private void OnSubscription()
    {
        if (Item is { vip: true } && Road is not null && TrophyIndex >= TrophyRoad.LastIndex(true))
        {
            if (TrophyRoad.IsClaimableNext(Item))
            {
                SetAnimTrigger("enterReadyClaim");
            }

            Bind(Item, Road, true);
        }
    }

    // The road's figures and glows show only while the road is open: they hide when it is left and come back on the
    // next visit, as the cell's content then stands.
    private void Follow(TrophyRoadUI? road)
    {
        if (road == Road)
        {
            return;
        }

        if (Road is not null)
        {
            Road.OnTrophyRoadOpen -= OnRoadOpen;
            Road.OnTrophyRoadExit -= OnRoadExit;
        }

        Road = road;
        if (road is not null)
        {
            road.OnTrophyRoadOpen += OnRoadOpen;
            road.OnTrophyRoadExit += OnRoadExit;
        }
    }

    private void OnRoadOpen()
    {
        Hero.Object.SetActive(Item?.itemType == TrophyRoadItemType.HeroCard && HeroShown == Item.heroId && Hero.Model.Exists());
        Glow.Object.SetActive(GlowShown);
    }

    private void OnRoadExit()
    {
        Hero.Object.SetActive(false);
        Glow.Object.SetActive(false);
    }

    /// <summary>Holds the hero's figure, taking it from the menu's pool when the cell held another; false when there is none.</summary>
    private bool ShowHero(UnitName hero)
    {
        if (HeroShown != hero || !Hero.Model.Exists())
        {
            HeroShown = Hero.SpawnActor(hero, null) is not null ? hero : null;
        }

        return HeroShown == hero;
    }

    private void ShowContent(TrophyRoadRewadItem item)
    {
        var money = item.itemType is TrophyRoadItemType.Gold or TrophyRoadItemType.Gem;
        var cards = item.itemType is TrophyRoadItemType.Ab1Card or TrophyRoadItemType.Ab2Card or TrophyRoadItemType.Ab3Card;
        MoneyIcon.Object.SetActive(money);
        MoneyIcon.Kind = item.itemType == TrophyRoadItemType.Gem ? IconKind.Gem : IconKind.Coin;
        CardSlots.SetActive(cards);
        var figure = item.itemType == TrophyRoadItemType.HeroCard && ShowHero(item.heroId);
        Hero.Object.SetActive(figure && Road?.isOpen != false);
        Picture.Object.SetActive(item.itemType is TrophyRoadItemType.Chest or TrophyRoadItemType.Announcer || (item.itemType == TrophyRoadItemType.HeroCard && !figure));
        Caption.Value = "";
        switch (item.itemType)
        {
            case TrophyRoadItemType.Announcer:
                Picture.Sprite = Art.Get(RoadAnnouncer.Picture(item.announcerType));
                Caption.Value = Constants.FormatString(Texts.Raw(RoadAnnouncer.TextKey(item.announcerType)));
                Amount.Value = "";
                break;
            case TrophyRoadItemType.Gold or TrophyRoadItemType.Gem:
                Amount.Value = TrophyRoadScreenTexts.Amount(item.amount);
                break;
            case TrophyRoadItemType.Chest:
                Picture.Sprite = Art.Get(ChestLooks.Closed(item.chestType));
                Caption.Value = ChestLooks.Name(item.chestType);
                Amount.Value = RoadArt.ArenaNumber(PlayerProfile.GetArenaIndex(Math.Max(0, item.trophyIndex)));
                break;
            case TrophyRoadItemType.HeroCard:
                Picture.Sprite = RoadArt.Portrait(item.heroId);
                Caption.Value = RoadArt.HeroName(item.heroId);
                Amount.Value = TrophyRoadScreenTexts.Cards(item.amount);
                break;
            default:
                ShowCards(item);
                Caption.Value = TrophyRoadScreenTexts.CardKind(item.GetCardType());
                Amount.Value = TrophyRoadScreenTexts.Cards(item.amount);
                break;
        }
    }

    // Before the claim the first two candidates show (a random one as the unknown hero); after it, the chosen hero.
    /// <summary>
    /// An ability-card reward: before its claim the first two candidates, each the hero's card (an unknown hero
    /// for a random one); once claimed only the card chosen, or the unknown hero when no choice is on record.
    /// </summary>
    private void ShowCards(TrophyRoadRewadItem item)
    {
        var claimed = TrophyRoad.IsClaimed(item);
        var kind = item.GetCardType();
        for (var i = 0; i < Slots.Length; i++)
        {
            var shown = claimed ? i == 2 : i < 2 && i < item.cards.Count;
            UnitName? hero = !shown ? null
                : claimed ? PlayerProfile.GetTrophyRoadClaimedAbilityCards(item.trophyIndex)
                : item.cards[i].isRandom ? null : item.cards[i].heroId;
            var picture = !shown ? null : hero is { } owner ? PlayerProfile.GetGeneralCardInfo(owner, kind).icon : Art.Get("menu/icon-heroes");
            Slots[i].Object.Parent!.SetActive(shown);
            Slots[i].Sprite = picture;
            Slots[i].Color = picture is null ? Color.Clear : Color.White;
            if (i < SlotOwners.Length)
            {
                SlotOwners[i].Object.SetActive(hero is not null);
                SlotOwners[i].Sprite = hero is { } whose ? RoadArt.Portrait(whose) : null;
            }
        }
    }

    private static Tone ToneOf(TrophyRoadItemType type) => type switch
    {
        TrophyRoadItemType.Gold => Kit.Tone.Gold,
        TrophyRoadItemType.Gem => Kit.Tone.Green,
        TrophyRoadItemType.HeroCard => Kit.Tone.Red,
        TrophyRoadItemType.Chest => Kit.Tone.Blue,
        _ => Kit.Tone.Slate,
    };

    private static Color Darkened(Color color) => new(color.R * 0.4f, color.G * 0.4f, color.B * 0.4f, 1f);

    private static float Ease(float t) => 1f - ((1f - t) * (1f - t));
}
