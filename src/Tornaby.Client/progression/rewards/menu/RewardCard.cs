/*
 * Builds, fills and animates the card for one reward entry. Build lays out the node and wires the
 * press; SetData then picks texts, tone and picture by reward type, and may replace a hero's
 * portrait with a live skin model. That model needs a rig borrowed under helperId, which CleanUp
 * gives back when the card shows something else or is destroyed. PlayAppearAnimation and
 * SetClaimed only start countdowns, which Update runs down and turns into one scale.
 */
using System.Globalization;
using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Client.Progression.Panel;
using Tornaby.Client.Shop.Offers;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Rewards.Menu;

/// <summary>One entry of a reward document: its picture or icon, title and amount line, and a tick once claimed.</summary>
public sealed class RewardCard : Behaviour
{
    public const float Width = 300f;
    public const float Height = 400f;
    private const float AppearSeconds = 0.25f;
    private const float ClaimSeconds = 0.4f;

    /// <summary>The picture a skin's living preview is drawn into, in design pixels.</summary>
    public static readonly Vector2 PreviewSize = new(Width - 50, 220f);

    /// <summary>
    /// Seconds left of the appear animation, its start delay included; below zero none is running.
    /// </summary>
    private float appearLeft = -1f;
    /// <summary>
    /// The id of the borrowed skin rig, or -1 while the card holds none.
    /// </summary>
    private int helperId = -1;
    private float claimLeft = -1f;

    public RewardEntry? m_Data { get; private set; }

    /// <summary>
    /// Build assigns this and the other parts below right after adding the component; a card made
    /// any other way would hold nulls here.
    /// </summary>
    public KitButton button { get; set; } = null!;

    public ButtonBody background { get; set; } = null!;

    public IconGraphic MoneyIcon { get; set; } = null!;

    public Image Icon { get; set; } = null!;

    public Text m_TitleText { get; set; } = null!;

    public Text m_AmountText { get; set; } = null!;

    public SceneObject m_CheckMark { get; set; } = null!;

    public SceneObject Body { get; set; } = null!;

    /// <summary>
    /// The tick hangs on the node beside the body, not inside it, which is why Update scales both.
    /// SetData must follow, as it fills the texts and hides the tick of an unclaimed entry.
    /// </summary>
    public static RewardCard Build(int index, Action<int> pressed)
    {
        var node = Ui.Box(Width, Height).Named("RewardCard" + index.ToString(CultureInfo.InvariantCulture));
        var body = Ui.Box(Width, Height).Named("Body").Pin(Spot.Center);
        var back = body.AddComponent<ButtonBody>();
        var tap = body.AddComponent<KitButton>();
        var title = Ui.Text(out var titleText, Theme.Type.Small).Fitted(Width - 30).Pin(Spot.Top, 0, 24);
        title.SetParent(body, worldPositionStays: false);
        var icon = Ui.Icon(IconKind.Coin, out var money, 170).Pin(Spot.Center, 0, 20);
        icon.SetParent(body, worldPositionStays: false);
        var picture = Ui.Picture("menu/icon-heroes", Width - 50, 220).Pin(Spot.Center, 0, 16);
        picture.SetParent(body, worldPositionStays: false);
        var amount = Ui.Text(out var amountText, Theme.Type.Body).Fitted(Width - 30).Pin(Spot.Bottom, 0, 30);
        amount.SetParent(body, worldPositionStays: false);
        body.SetParent(node, worldPositionStays: false);
        var tick = Ui.Box(96, 96).Named("Claimed").Pin(Spot.Center);
        var tickBack = tick.AddComponent<PanelBody>();
        (tickBack.Kind, tickBack.Tone, tickBack.CornerRadius) = (PanelKind.Toned, Tone.Green, 48f);
        Ui.Icon(IconKind.Check, 70).Pin(Spot.Center).SetParent(tick, worldPositionStays: false);
        tick.SetParent(node, worldPositionStays: false);

        var card = node.AddComponent<RewardCard>();
        (card.button, card.background, card.MoneyIcon, card.Icon) = (tap, back, money, picture.GetComponent<Image>()!);
        (card.m_TitleText, card.m_AmountText, card.m_CheckMark, card.Body) = (titleText, amountText, tick, body);
        tap.AddListener(() => pressed(index));
        return card;
    }

    public void SetData(RewardEntry entry)
    {
        m_Data = entry;
        var money = entry.rewardType is RewardType.Gem or RewardType.Gold;
        MoneyIcon.Object.SetActive(money);
        // The first matching arm below wins: the quest-point boost comes before the general boost
        // arm, and a boost without text keys falls through to the last arm. Its duration is cut to
        // whole hours, so 5400 seconds reads as 1.
        MoneyIcon.Kind = entry.rewardType == RewardType.Gem ? IconKind.Gem : IconKind.Coin;
        (background.Tone, m_TitleText.Value, m_AmountText.Value) = entry.rewardType switch
        {
            RewardType.Gem => (Tone.Green, Texts.Get("GEM_PACK"), Number(entry.amount)),
            RewardType.Gold => (Tone.Gold, Texts.Get("GOLD_PACK"), Number(entry.amount)),
            RewardType.Chest => (Tone.Blue, ChestLooks.Name(entry.chestVisual ?? entry.chestType), ChestArena(entry)),
            RewardType.HeroCardAndSkin => (Tone.Violet, RoadArt.HeroName((UnitName)(entry.heroId ?? 0)), HeroLine(entry)),
            RewardType.DailyGem => (Tone.Green, Texts.Get("KEY_REWARD_DAILY_GEMS"), Format("KEY_REWARD_DAILY_GEMS_FOR_DAYS", entry.amount, entry.durationInDay)),
            RewardType.QuestPointBoost => (Tone.Red, Texts.Get("KEY_QUEST_POINT_BOOST"), entry.durationSeconds is { } seconds ? Format("KEY_QUEST_POINT_BOOST_REWARD_TITLE", entry.coefficient, seconds / 3600) : ""),
            _ when BoostOf(entry.rewardType) is { } boost && Boost.MenuBoostInfo.Keys(boost) is { } keys => (Tone.Red, Texts.Get(keys.Description), Format(keys.Rate, entry.coefficient)),
            var tool when RewardData.CheckRewardTypeIsUSP(tool) => (Tone.Red, Texts.Get(InventoryItems.GetToolNameKey(tool)), Format(InventoryItems.GetToolAmountTextKey(tool), entry.amount)),
            _ => (Tone.Red, Constants.FormatString(entry.rewardType.ToString()), Number(entry.amount)),
        };
        // Chosen apart from the texts, with null meaning no picture: the last arm gives it for a
        // kind without a tool icon, and the icon is then hidden.
        var picture = entry.rewardType switch
        {
            RewardType.Chest => Art.Get(ChestLooks.Closed(entry.chestVisual ?? entry.chestType)),
            RewardType.HeroCardAndSkin => RoadArt.Portrait((UnitName)(entry.heroId ?? 0)),
            RewardType.Gold => Art.Get(InformationAsset.Instance.GetRelativeGoldPackSprite(entry.amount)),
            RewardType.Gem => Art.Get(InformationAsset.Instance.GetRelativeGemPackSprite(entry.amount)),
            RewardType.QuestPointBoost => Art.Get(InformationAsset.GetNormalBoostIcon(BoostType.QuestPointBoost)!),
            RewardType.DailyGem => Art.Get("gems/daily"),

            // The crown chest's boost has no picture of its own among the boosts.
            _ when BoostOf(entry.rewardType) is { } boost => Art.Get(boost == BoostType.CrownChest ? InventoryBoosts.IconOf(boost) : InformationAsset.GetNormalBoostIcon(boost)!),
            _ => InventoryItems.GetToolIcon(entry.rewardType) is { } icon ? Art.Get(icon) : null,
        };
        Icon.Object.SetActive(picture is not null);
        // Set before the skin branch, so the portrait is already in place if ShowSkin gives up.
        Icon.Sprite = picture;
        Icon.Object.Rect.SizeDelta = PreviewSize;
        // Only a hero entry with a skin id keeps or borrows a rig; any other entry returns the one
        // a former skin used.
        if (entry.rewardType == RewardType.HeroCardAndSkin && !string.IsNullOrEmpty(entry.skinId))
        {
            ShowSkin((UnitName)(entry.heroId ?? 0), entry.skinId);
        }
        else
        {
            CleanUp();
        }

        // Gold and gems show the shop pack their amount is nearest; the plain coin or gem stands in without one.
        MoneyIcon.Object.SetActive(money && picture is null);
        SetClaimeState(entry.claimed);
    }

    /// <summary>Whether the card shows the skin as a living model rather than the hero's portrait.</summary>
    public bool ShowsLivePreview { get; private set; }

    /// <summary>Stops the skin's preview and hands its rig back.</summary>
    public void CleanUp()
    {
        ShowsLivePreview = false;
        // Without a rig there is nothing to return, so calling this again, as OnDestroy may, does
        // no harm.
        if (helperId < 0)
        {
            return;
        }

        var rigs = Deck.PrivateSkinRenderToTextureHelper.Instance;
        // Rendering stops while the id still finds the helper; only then is the id withdrawn and
        // forgotten.
        rigs.GetHelper(helperId)?.DisableRendering(this);
        rigs.WithdrawHelper(helperId);
        helperId = -1;
    }

    // The skin the reward gives, worn by its hero and drawn live; the portrait stays when no model can be had.
    private void ShowSkin(UnitName hero, string skinId)
    {
        var rigs = Deck.PrivateSkinRenderToTextureHelper.Instance;
        // A rig already held is reused, so filling the card again with another skin does not sign
        // up for a second one.
        if (helperId < 0)
        {
            helperId = rigs.SignUpForAHelper();
        }

        var rig = rigs.GetHelper(helperId);
        // On failure CleanUp also withdraws the id signed up for above, so a failed preview keeps
        // no rig.
        if (rig is null || !rig.EnableRendering(skinId, true, true, this, hero))
        {
            CleanUp();
            return;
        }

        rig.SetCustomRenderTextureFullHeigt((int)PreviewSize.X, (int)PreviewSize.Y, true, 0.95f);
        (Icon.Sprite, ShowsLivePreview) = (rig.TargetTexture, true);
        // SetData hides the icon when the hero has no portrait, so the live picture has to show it
        // again.
        Icon.Object.SetActive(true);
    }

    protected override void OnDestroy() => CleanUp();

    public void SetClaimeState(bool claimed) => m_CheckMark.SetActive(claimed);

    /// <summary>
    /// Shows the tick with a pulse, where SetClaimeState sets it without one. The entry's own
    /// claimed flag is left to the caller.
    /// </summary>
    public void SetClaimed()
    {
        m_CheckMark.SetActive(true);
        claimLeft = ClaimSeconds;
    }

    /// <summary>
    /// The delay is added to the countdown, so cards given growing delays appear one after another.
    /// </summary>
    public void PlayAppearAnimation(float delay) => appearLeft = AppearSeconds + delay;

    protected override void Update()
    {
        var scale = 1f;
        if (appearLeft >= 0)
        {
            appearLeft -= Time.DeltaTime;
            // While the delay runs the ratio is clamped to 1, so t and the scale stay 0 and the
            // card is unseen. With a delay of 0.1 the count starts at 0.35, and growth begins once
            // it falls below 0.25.
            var t = 1f - Math.Clamp(appearLeft / AppearSeconds, 0f, 1f);
            // The sine term speeds up the growth and is gone at both ends: t = 0.5 gives 0.5 * 1.2
            // = 0.6, and t = 1 gives 1.
            scale = t * (1f + (0.2f * MathF.Sin(t * MathF.PI)));
        }

        if (claimLeft >= 0)
        {
            claimLeft -= Time.DeltaTime;
            // Multiplied in, so a claim during the appear animation keeps both effects. The pulse
            // peaks halfway, at 0.2 seconds left, with 1.15, and ends at 1.
            scale *= 1f + (0.15f * MathF.Sin((1f - Math.Clamp(claimLeft / ClaimSeconds, 0f, 1f)) * MathF.PI));
        }

        // Written each frame, even when idle with a scale of 1, so a scale set on the body or tick
        // elsewhere does not last.
        Body.Transform.LocalScale = new Vector2(scale, scale);
        m_CheckMark.Transform.LocalScale = new Vector2(scale, scale);
    }

    // Shown as the arena the chest's cards come from; nothing when that and the configuration's arena differ.
    private static string ChestArena(RewardEntry entry) =>
        entry is { chestConfigArenaIndex: { } config, givenArena: { } given } && config != given ? "" : RoadArt.ArenaNumber(entry.givenArena ?? PlayerProfile.arena);

    /// <summary>
    /// Five cards with a skin id use the hero-and-skin text, ten cards with an empty id the cards
    /// text; a missing or zero card count gives the skin text, which takes no number.
    /// </summary>
    private static string HeroLine(RewardEntry entry)
    {
        var cards = entry.cardAmount ?? 0;
        if (cards < 1)
        {
            return Texts.Get("KEY_SKIN_REWARD");
        }

        return Format(string.IsNullOrEmpty(entry.skinId) ? "KEY_HERO_CARDS_2" : "KEY_HERO_AND_SKIN_REWARD", cards);
    }

    // The timed boosts a document may grant besides the quest-point one, which has a face of its own.
    private static BoostType? BoostOf(RewardType type) =>
        type is RewardType.BattleGoldBoost or RewardType.BattleGold or RewardType.NormalChestBoost or RewardType.NormalChest
            or RewardType.CrownChestBoost or RewardType.CrownChest or RewardType.CrownRushBoost
        && InformationAsset.ConvertRewardTypeToBoostType(type, out var boost)
            ? boost
            : null;

    /// <summary>
    /// Groups thousands the same way on every device: 12500 becomes "12,500" before
    /// Constants.FormatString takes it.
    /// </summary>
    private static string Number(int value) => Constants.FormatString(value.ToString("N0", CultureInfo.InvariantCulture));

    private static string Format(string key, params object[] values) => Texts.Format(key, values);
}
