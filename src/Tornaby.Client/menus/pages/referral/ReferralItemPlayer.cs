/*
 * Draws one invited player's row on the referral page and answers taps on it. Build makes the
 * nodes, with a card for each configured award placed along the bar, and Init then fills them from
 * a player's data, so Build has to come first. Init also picks the card of the next award, which a
 * tap on the bar needs to place and fill the bubble. That bubble is timed by infoLeft, which
 * Update counts down. A tap elsewhere on the row leads to the rewards menu or to the player's
 * profile.
 */
using System.Globalization;
using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages.Models;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Pages.Referral;

/// <summary>
/// One invited player: name, clan and level, a bar of his progress towards the top award level with a card
/// for each award on it (grey ahead, gold reached, checked when paid), and the row's state.
/// </summary>
public sealed class ReferralItemPlayer : Behaviour
{
    /// <summary>
    /// Init picks the value in the order Reward, Finished, Idle: a player past the top award who
    /// still has a reward waiting is Reward, not Finished. The row's tone follows from it.
    /// </summary>
    public enum State
    {
        Idle = 0,
        Finished = 1,
        Reward = 2,
    }

    public Text m_NameText { get; set; } = null!;

    public Text m_ClanNameText { get; set; } = null!;

    public Text m_LevelText { get; set; } = null!;

    public ProgressBar fillBar { get; set; } = null!;

    public const float InfoSeconds = 4f;

    /// <summary>
    /// Filled by Build in the order of the configured awards, which Init relies on when it takes
    /// the first unreached card as the next one. Level leads back to the award and its claim; Xp is
    /// that level's starting experience, kept so Init can compare without looking it up again.
    /// </summary>
    public List<(PanelBody Card, SceneObject Check, int Level, int Xp)> m_Cards { get; } = [];

    /// <summary>
    /// Null until Init has run; a tap on the row does nothing until then.
    /// </summary>
    public ReferralResponse.ReferralPlayerData? m_Data { get; private set; }

    public State state { get; private set; }

    /// <summary>The bubble that tells the next award: its level and what it pays.</summary>
    public SceneObject InfoObject { get; set; } = null!;

    public Text InfoLevel { get; set; } = null!;

    public Text InfoAmount { get; set; } = null!;

    public IconGraphic InfoIcon { get; set; } = null!;

    public Image InfoChest { get; set; } = null!;

    /// <summary>The card of the next award the invited player has not reached; none once all are reached.</summary>
    public PanelBody? m_infoCard { get; private set; }

    /// <summary>
    /// Seconds the bubble still has to stay; zero or less means no countdown is running.
    /// </summary>
    private float infoLeft;

    /// <summary>Where on the bar a level's starting experience sits: 10% in, then in proportion up to the top award.</summary>
    public static float BarPoint(int experience, int topExperience) =>
        topExperience <= 0 ? 1f : Math.Clamp((experience / (float)topExperience * 0.9f) + 0.1f, 0f, 1f);

    public static ReferralItemPlayer Build(float width)
    {
        var barWidth = width - 420;
        var bar = Ui.Bar(out var fill, barWidth, Tone.Green, 30).Named("Progress");
        var bubble = Ui.Card(Tone.Violet,
                Ui.Column(
                        Ui.Text(out var infoLevel, Theme.Type.Small),
                        Ui.Row(
                                Ui.Icon(IconKind.Gem, out var infoIcon, 40),
                                Ui.Picture("menu/icon-trophy", 48, 48).Named("ChestIcon"),
                                Ui.Text(out var infoAmount, Theme.Type.Body))
                            .Spaced(Theme.Space.Tight))
                    .Spaced(2))
            .Named("AwardInfo")
            .Pin(Spot.Left)
            .Hidden();
        var root = Ui.Card(Tone.Slate,
                Ui.Row(
                        Ui.Column(
                                Ui.Text(out var name, Theme.Type.Body).Fitted(280).Named("InvitedName"),
                                Ui.Text(out var clan, Theme.Type.Small.WithColor(Theme.TextMuted)).Fitted(280))
                            .Spaced(2),
                        Ui.Text(out var level, Theme.Type.Title).Width(80),
                        Ui.Box(barWidth, 110, bar.Pin(Spot.Bottom, 0, 10)).Named("BarRect").Ref(out var barRect))
                    .Spaced(Theme.Space.Gap))
            .Named("InvitedRow");
        var row = root.AddComponent<ReferralItemPlayer>();
        root.AddComponent<KitButton>().AddListener(row.OnPointerClick);
        row.m_NameText = name;
        row.m_ClanNameText = clan;
        // Names and clan names are the players' own words, so markup in them must show as plain
        // text.
        name.RichText = clan.RichText = false;
        row.m_LevelText = level;
        row.fillBar = fill;
        row.InfoObject = bubble;
        row.InfoLevel = infoLevel;
        row.InfoAmount = infoAmount;
        row.InfoIcon = infoIcon;
        // The picture gives no out reference for its image, so it is found by node name. The
        // bubble is hidden at this point, hence includeInactive; renaming "ChestIcon" in one place
        // alone would make First throw.
        row.InfoChest = bubble.GetComponentsInChildren<Image>(includeInactive: true).First(image => image.Object.Name == "ChestIcon");

        // A tap on the bar tells the next award instead of opening the player.
        barRect.AddComponent<KitButton>().AddListener(row.OnBarClicked);

        var store = InformationAsset.Instance;
        // The starting experience of this level is the right end of the scale. Init works out the
        // same value for the fill, so cards and fill share one scale.
        var top = store.GetMaxXpLevelToSubmitReferral();
        var topXp = InformationAsset.GetStartingXpOfLevel(top);
        foreach (var award in store.referralConfig.awards)
        {
            var xp = InformationAsset.GetStartingXpOfLevel(award.level);
            var card = Ui.Node("Award " + award.level.ToString(CultureInfo.InvariantCulture)).Size(64, 72).Pin(Spot.Left);
            var body = card.AddComponent<PanelBody>();
            body.Kind = PanelKind.Toned;
            // The card lets the pointer through, so a tap on it reaches the button of the bar's
            // box.
            body.RaycastTarget = false;
            // A reward type other than "Gem" or "Gold" gets the chest. Init finds this node by the
            // name "icon" to hide it once the award is paid.
            var icon = (award.rewardType switch
            {
                "Gem" => Ui.Icon(IconKind.Gem, 44),
                "Gold" => Ui.Icon(IconKind.Coin, 44),
                _ => Ui.Icon(IconKind.Chest, 48),
            }).Named("icon").Pin(Spot.Center);
            icon.SetParent(card, worldPositionStays: false);
            var check = Ui.Icon(IconKind.Check, 40).Pin(Spot.Center).Hidden();
            check.SetParent(card, worldPositionStays: false);
            card.SetParent(bar.Parent!, worldPositionStays: false);
            // BarPoint gives the share of the bar, and 32 is half the card's width of 64, so the
            // card's middle sits on the point. With 500 of 1000 experience the share is 0.5 * 0.9
            // + 0.1 = 0.55; on a bar 600 wide that is 330, and the card starts at 298.
            card.Rect.AnchoredPosition = new Vector2((BarPoint(xp, topXp) * barWidth) - 32, 16);
            row.m_Cards.Add((body, check, award.level, xp));
        }

        // Bubble and cards are both pinned left, which lets OnBarClicked derive the bubble's place
        // from a card's position.
        bubble.SetParent(barRect, worldPositionStays: false);

        return row;
    }

    /// <summary>
    /// A tap: a player with rewards waiting hands them to the rewards menu (once); any other opens his profile.
    /// </summary>
    public void OnPointerClick()
    {
        if (m_Data is not { } data)
        {
            return;
        }

        if (data.HasUnclaimedReward)
        {
            World.FindFirst<ProfileWindow>()?.CloseMenu();
            PlayerProfile.SetRewards(data.unclaimedRewards);
            // Cleared after the hand-over, as SetRewards must still get the list; with it gone, a
            // further tap does not hand over the same rewards again.
            data.unclaimedRewards = null;
            Tornaby.Client.Menus.MenuManager.Instance?.GoToRewardsMenu(Tornaby.Client.Menus.MenuState.Main);
            return;
        }

        MenuPopups.OpenProfile(data.HID);
    }

    /// <summary>Shows the next award over its card for a few seconds; nothing while shown or when all are reached.</summary>
    public void OnBarClicked()
    {
        // A tap while the bubble is up does not restart its time, and m_infoCard is null once the
        // player has reached the last award.
        if (InfoObject.ActiveSelf || m_infoCard is not { } card)
        {
            return;
        }

        // The card itself holds no level, so its entry in m_Cards is looked up first and the award
        // is then found by that level.
        var level = m_Cards.Find(entry => entry.Card == card).Level;
        if (InformationAsset.Instance.referralConfig.awards.FirstOrDefault(award => award.level == level) is not { } award)
        {
            return;
        }

        InfoLevel.Value = Texts.Format("LEVEL", level);
        // The chest picture and the gem or coin icon share the bubble's row and exactly one of
        // them is active: a chest shows its name, the others their amount.
        var chest = award.rewardType == "Chest";
        InfoIcon.Object.SetActive(!chest);
        InfoChest.Object.SetActive(chest);
        if (chest)
        {
            InfoChest.Sprite = Art.Get(Progression.Chests.Screens.ChestLooks.Closed(award.chestType));
            InfoAmount.Value = Progression.Chests.Screens.ChestLooks.Name(award.chestType);
        }
        else
        {
            InfoIcon.Kind = award.rewardType == "Gold" ? IconKind.Coin : IconKind.Gem;
            InfoAmount.Value = Constants.FormatString(award.amount.ToString(CultureInfo.InvariantCulture), LTR: true);
        }

        var rect = card.Object.Rect;
        // Half a card's width left of the card's own position, at the same height: a card at 298
        // and 64 wide puts the bubble at 266.
        InfoObject.Rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X - (rect.Size.X / 2), rect.AnchoredPosition.Y);
        InfoObject.SetActive(true);
        infoLeft = InfoSeconds;
    }

    /// <summary>The bubble goes by itself.</summary>
    public void OnInfoTimedOut() => InfoObject.SetActive(false);

    protected override void Update()
    {
        // The subtraction runs just while time is left, so the step that crosses zero hides the
        // bubble once. Unscaled time keeps the countdown independent of the game's time scale.
        if (infoLeft > 0 && (infoLeft -= Time.UnscaledDeltaTime) <= 0)
        {
            OnInfoTimedOut();
        }
    }

    /// <summary>
    /// Fills the row from the data and works out the next award anew; m_infoCard is reset first
    /// because the loop below sets it with ??= and would otherwise keep an old card.
    /// </summary>
    public void Init(ReferralResponse.ReferralPlayerData data)
    {
        m_Data = data;
        m_infoCard = null;
        var topXp = InformationAsset.GetStartingXpOfLevel(InformationAsset.Instance.GetMaxXpLevelToSubmitReferral());
        m_NameText.Value = Constants.FormatInputString(data.username);
        m_ClanNameText.Value = Constants.FormatInputString(data.clanName ?? "");
        m_LevelText.Value = Constants.FormatString(PlayerProfile.GetXpLevel(data.experience).ToString(CultureInfo.InvariantCulture), LTR: true);
        // The same scale as the cards, so the fill reaches a card's middle just as its level is
        // reached. No experience still fills 0.1 of the bar, and anything past the top is held at
        // 1.
        fillBar.Value = BarPoint(data.experience, topXp);
        state = data.HasUnclaimedReward ? State.Reward : data.experience >= topXp ? State.Finished : State.Idle;
        GetComponent<PanelBody>()!.Tone = state switch
        {
            State.Reward => Tone.Gold,
            State.Finished => Tone.Green,
            _ => Tone.Slate,
        };
        foreach (var (card, check, level, xp) in m_Cards)
        {
            // Ahead: grey with the award; reached: gold; paid out: dark with a check mark over it.
            var paid = data.experience >= xp && data.rewardsClaimed?.Any(claim => claim.level == level && claim.claimed) == true;
            card.Tone = data.experience < xp ? Tone.Grey : paid ? Tone.Slate : Tone.Gold;
            if (data.experience < xp)
            {
                // Keeps the first unreached card in list order; later ones do not replace it.
                m_infoCard ??= card;
            }

            card.Object.Find("icon")?.SetActive(!paid);
            check.SetActive(paid);
        }
    }
}
