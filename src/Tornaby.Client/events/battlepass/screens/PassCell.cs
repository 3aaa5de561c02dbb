/*
 * Shows one reward on one of the two pass tracks and handles the tap that claims it. Init binds
 * the cell to a step and derives its whole look from the player's pass; Pressed runs through the
 * reasons to refuse before it starts a claim. When the profile announces a claimed reward,
 * OnRewardClaimed calls Init again on the cells concerned, and Update plays the bounce and the
 * glow. NextIndex and ClaimedIndex pick the counters of the cell's own track, so
 * IsBattlePassReward must be set before Init.
 */
using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Screens;

/// <summary>
/// One track's reward of a step: its gold, gems, chest, hero or card choice; a glow while it is the next to claim,
/// a tick once claimed, a lock on the pass track without the pass, and greyed until its hats and its day have come.
/// A tap says why it cannot be claimed yet, or claims it.
/// </summary>
public sealed class PassCell : Behaviour
{
    private const float ClaimSeconds = 0.45f;
    /// <summary>
    /// Seconds left of the claim bounce; below zero means no bounce is running, which is why it
    /// starts at -1.
    /// </summary>
    private float claimLeft = -1f;
    private float glowClock;

    public bool IsBattlePassReward { get; set; }

    public BattlePassItem? Item { get; private set; }

    /// <summary>
    /// The reward lookup takes a flag for the normal track, the opposite of IsBattlePassReward,
    /// hence the negation here and in the other calls.
    /// </summary>
    public BattlePassReward? Reward => Item?.Reward(!IsBattlePassReward);

    public bool Ready { get; private set; }

    public string LastTrigger { get; private set; } = "idle";

    public KitButton Button { get; set; } = null!;

    public ButtonBody Body { get; set; } = null!;

    public Image Glow { get; set; } = null!;

    public SceneObject Tick { get; set; } = null!;

    public SceneObject LockMark { get; set; } = null!;

    public Image Dim { get; set; } = null!;

    public IconGraphic MoneyIcon { get; set; } = null!;

    public Image Picture { get; set; } = null!;

    public SceneObject CardSlots { get; set; } = null!;

    public Image[] Slots { get; set; } = [];

    public Text Amount { get; set; } = null!;

    public Text Caption { get; set; } = null!;

    public SceneObject Content { get; set; } = null!;

    /// <summary>
    /// Item has to be assigned first, because both Reward and IsReady read it. The playAnimation
    /// flag affects LastTrigger alone; the visible state is refreshed either way.
    /// </summary>
    public void Init(BattlePassItem item, bool playAnimation)
    {
        Item = item;
        var pass = PlayerProfile.battlePass;
        var reward = Reward!;
        Ready = IsReady(pass);
        Glow.Object.SetActive(Ready);
        if (playAnimation)
        {
            LastTrigger = Ready ? "readyClaim" : "idle";
        }

        Body.Tone = reward.isGrandReward ? Tone.Violet : reward.IsRare ? Tone.Blue : PassLooks.ToneOf(reward.itemType);
        // The claimed index is the highest one taken on the track, so with 4 as the last claimed,
        // every cell up to index 4 is ticked.
        Tick.SetActive(pass is not null && ClaimedIndex(pass) >= item.index);
        // The pattern fails on a null pass, so without a pass object the cell is dimmed but
        // carries no lock.
        LockMark.SetActive(IsBattlePassReward && pass is { hasBattlePass: false });
        Dim.Object.SetActive(pass is null || pass.LastReachedAvailableIndex < item.index);
        ShowContent(reward, item.index);
        Object.Name = (IsBattlePassReward ? "PassReward " : "FreeReward ") + item.index.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The order of the checks decides which reason the player hears: missing pass, then hats, then
    /// time, then an unclaimed earlier step. A reward already taken is ignored silently, and must
    /// be tested before the order check, which would otherwise ask for previous rewards.
    /// </summary>
    public void Pressed()
    {
        if (Item is not { } item || PlayerProfile.battlePass is not { } pass || MenuManager.Instance is not { } menu)
        {
            return;
        }

        if (!BattlePass.CanClick() || BattlePassPanel.Find() is not { CanClaim: true })
        {
            return;
        }

        if (IsBattlePassReward && !pass.hasBattlePass)
        {
            menu.Toast(Texts.Get("KEY_BATTLEPASS_BUY_BATTLEPASS"), Constants.redColor);
            return;
        }

        if (item.index > pass.ReachedIndex)
        {
            menu.Toast(Texts.Get("KEY_BATTLEPASS_NEED_MORE_HATS"), Constants.redColor);
            return;
        }

        if (item.index > pass.LastReachedAvailableIndex)
        {
            // Whole days until the step opens, less the part of today already gone. For index 7
            // with LastAvailableIndex 5 and 90000 seconds elapsed: 2 * 86400 - 3600 = 169200
            // seconds, or 47 hours.
            var seconds = ((item.index - pass.LastAvailableIndex) * 86400) - (pass.ElapsedTime % 86400);
            menu.Toast(Texts.Format("KEY_BATTLEPASS_NEED_MORE_TIME", Utils.FormatTime(seconds, true)), Constants.redColor);
            return;
        }

        if (ClaimedIndex(pass) >= item.index)
        {
            return;
        }

        // Rewards of a track are claimed strictly in order, so only the next index may go through.
        if (NextIndex(pass) != item.index)
        {
            menu.Toast(Texts.Get("KEY_TROPHY_ROAD_WARN_PREVIOUS"), Constants.whiteColor);
            return;
        }

        // The particle origins are shared static values, so they are set to this cell's centre
        // before the claim starts.
        var at = Object.Rect.TransformPoint(System.Numerics.Vector2.Zero);
        (Constants.GemParticlePos, Constants.GoldParticlePos) = (at, at);
        menu.StartClaimBattlePassReward(item, !IsBattlePassReward);
        GameAnalytics.NewDesignEvent(string.Format(CultureInfo.InvariantCulture, "ClaimBattlePassReward:Step_{0:00}:Day_{1:00}", item.index, pass.CurrentDay));
    }

    /// <summary>
    /// The event is static and would keep a destroyed cell reachable and called, so the
    /// subscription made here is undone in OnDestroy.
    /// </summary>
    protected override void Awake() => PlayerProfile.OnBattlePassRewardClaimedEvent += OnRewardClaimed;

    protected override void OnDestroy() => PlayerProfile.OnBattlePassRewardClaimedEvent -= OnRewardClaimed;

    protected override void Update()
    {
        var scale = 1f;
        if (claimLeft >= 0)
        {
            claimLeft -= Time.DeltaTime;
            // t runs from 0 to 1 over the claim time and the half sine wave rises and falls with
            // it: at 0.225 seconds left t is 0.5 and the scale peaks at 1.18. The clamp holds t at
            // 1 on the frame that overshoots, so the size ends back at 1.
            var t = 1f - Math.Clamp(claimLeft / ClaimSeconds, 0f, 1f);
            scale = 1f + (0.18f * MathF.Sin(t * MathF.PI));
        }

        Content.Rect.LocalScale = new System.Numerics.Vector2(scale, scale);
        if (Ready)
        {
            glowClock += Time.DeltaTime;
            // The alpha swings between 0.2 and 0.9, one pulse in about 1.6 seconds.
            Glow.Color = Theme.TextGold.WithAlpha(0.55f + (0.35f * MathF.Sin(glowClock * 4f)));
        }
    }

    // The next cell of the track lights up; the claimed one refreshes and bounces.
    private void OnRewardClaimed(int index, bool isNormalReward)
    {
        // The flags have opposite meanings, so equal values mean the claim was made on the other
        // track.
        if (Item is not { } item || isNormalReward == IsBattlePassReward || PlayerProfile.battlePass is not { } pass)
        {
            return;
        }

        // Readiness is read from the profile's current counters, so this picks the newly claimable
        // cell only if they have advanced before the event is raised.
        if (IsReady(pass))
        {
            LastTrigger = "enterReadyClaim";
            Init(item, false);
        }
        else if (index == item.index)
        {
            Init(item, false);
            LastTrigger = "claim";
            claimLeft = ClaimSeconds;
        }
    }

    /// <summary>
    /// A pass-track cell is not ready without the pass, even when its index is next, so it does not
    /// glow.
    /// </summary>
    private bool IsReady(BattlePass? pass) => pass is not null && Item is { } item && NextIndex(pass) == item.index && (!IsBattlePassReward || pass.hasBattlePass);

    private int NextIndex(BattlePass pass) => IsBattlePassReward ? pass.NextBattlePassClaimableRewardIndex : pass.NextNormalClaimableRewardIndex;

    private int ClaimedIndex(BattlePass pass) => IsBattlePassReward ? pass.lastClaimedBattlePassRewardIndex : pass.lastClaimedNormalRewardIndex;

    private void ShowContent(BattlePassReward reward, int index)
    {
        var money = reward.itemType is TrophyRoadItemType.Gold or TrophyRoadItemType.Gem;
        MoneyIcon.Object.SetActive(money);
        MoneyIcon.Kind = reward.itemType == TrophyRoadItemType.Gem ? IconKind.Gem : IconKind.Coin;
        CardSlots.SetActive(reward.IsCards);
        Picture.Object.SetActive(reward.itemType is TrophyRoadItemType.Chest or TrophyRoadItemType.HeroCard);
        // Init can run again on the same cell, and money and default rewards set no caption, so an
        // old one is cleared here.
        Caption.Value = "";
        switch (reward.itemType)
        {
            case TrophyRoadItemType.Gold or TrophyRoadItemType.Gem:
                Amount.Value = TrophyRoadScreenTexts.Amount(reward.amount);
                break;
            case TrophyRoadItemType.Chest:
                Picture.Sprite = Art.Get(ChestLooks.Closed(reward.chestType));
                Caption.Value = ChestLooks.Name(reward.chestType);
                Amount.Value = RoadArt.ArenaNumber(PlayerProfile.GetArenaIndex());
                break;
            case TrophyRoadItemType.HeroCard:
                Picture.Sprite = RoadArt.Portrait(reward.heroId);
                Caption.Value = RoadArt.HeroName(reward.heroId);
                Amount.Value = TrophyRoadScreenTexts.Cards(reward.amount);
                break;
            case TrophyRoadItemType.Ab1Card or TrophyRoadItemType.Ab2Card or TrophyRoadItemType.Ab3Card:
                ShowCards(reward, index);
                Caption.Value = TrophyRoadScreenTexts.CardKind(reward.GetCardType());
                Amount.Value = TrophyRoadScreenTexts.Cards(reward.amount);
                break;
            default:
                Amount.Value = reward.amount > 1 ? TrophyRoadScreenTexts.Cards(reward.amount) : "";
                break;
        }
    }

    // Before the claim the first two candidates show (a random one as the unknown hero); after it, the chosen hero.
    private void ShowCards(BattlePassReward reward, int index)
    {
        var claimed = PlayerProfile.battlePass is { } pass && ClaimedIndex(pass) >= index;
        var kind = reward.GetCardType();
        for (var i = 0; i < Slots.Length; i++)
        {
            // A claimed reward uses the first slot alone. Before that, one candidate fills one
            // slot and two or more fill two, while an empty list shows both slots as unknown
            // heroes.
            var shown = claimed ? i == 0 : i < 2 && (i < reward.cards.Count || reward.cards.Count == 0);
            // Hero stays null for a hidden slot, a random candidate or a missing one; a shown slot
            // without a hero then gets the general heroes icon.
            UnitName? hero = !shown ? null
                : claimed ? PlayerProfile.GetBattlePassClaimedAbilityCards(index, !IsBattlePassReward)
                : i < reward.cards.Count && !reward.cards[i].isRandom ? reward.cards[i].heroId : null;
            var picture = !shown ? null : hero is { } owner ? PlayerProfile.GetGeneralCardInfo(owner, kind).icon : Art.Get("menu/icon-heroes");
            // The slot's frame is the parent of the picture, so hiding the parent removes the well
            // as well as the face.
            Slots[i].Object.Parent!.SetActive(shown);
            Slots[i].Sprite = picture;
            Slots[i].Color = picture is null ? Color.Clear : Color.White;
        }
    }
}
