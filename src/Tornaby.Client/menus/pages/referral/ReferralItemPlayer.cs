using System.Globalization;
using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Models;
using Tornaby.Engine;

namespace Tornaby.Client.Menus.Pages;

/// <summary>
/// One invited player: name, clan and level, a bar of his progress towards the top award level with a card
/// for each award on it (grey ahead, gold reached, checked when paid), and the row's state.
/// </summary>
public sealed class ReferralItemPlayer : Behaviour
{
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

    public List<(PanelBody Card, SceneObject Check, int Level, int Xp)> m_Cards { get; } = [];

    public ReferralResponse.ReferralPlayerData? m_Data { get; private set; }

    public State state { get; private set; }

    /// <summary>Where on the bar a level's starting experience sits: 10% in, then in proportion up to the top award.</summary>
    public static float BarPoint(int experience, int topExperience) =>
        topExperience <= 0 ? 1f : Math.Clamp((experience / (float)topExperience * 0.9f) + 0.1f, 0f, 1f);

    public static ReferralItemPlayer Build(float width)
    {
        var barWidth = width - 420;
        var bar = Ui.Bar(out var fill, barWidth, Tone.Green, 30).Named("Progress");
        var root = Ui.Card(Tone.Slate,
                Ui.Row(
                        Ui.Column(
                                Ui.Text(out var name, Theme.Type.Body).Fitted(280).Named("InvitedName"),
                                Ui.Text(out var clan, Theme.Type.Small.WithColor(Theme.TextMuted)).Fitted(280))
                            .Spaced(2),
                        Ui.Text(out var level, Theme.Type.Title).Width(80),
                        Ui.Box(barWidth, 110, bar.Pin(Spot.Bottom, 0, 10)).Named("BarRect"))
                    .Spaced(Theme.Space.Gap))
            .Named("InvitedRow");
        var row = root.AddComponent<ReferralItemPlayer>();
        root.AddComponent<KitButton>().AddListener(row.OnPointerClick);
        row.m_NameText = name;
        row.m_ClanNameText = clan;
        row.m_LevelText = level;
        row.fillBar = fill;

        var store = InformationAsset.Instance;
        var top = store.GetMaxXpLevelToSubmitReferral();
        var topXp = InformationAsset.GetStartingXpOfLevel(top);
        foreach (var award in store.referralConfig.awards)
        {
            var xp = InformationAsset.GetStartingXpOfLevel(award.level);
            var card = Ui.Node("Award " + award.level.ToString(CultureInfo.InvariantCulture)).Size(64, 72).Pin(Spot.Left);
            var body = card.AddComponent<PanelBody>();
            body.Kind = PanelKind.Toned;
            body.RaycastTarget = false;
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
            card.Rect.AnchoredPosition = new Vector2((BarPoint(xp, topXp) * barWidth) - 32, 16);
            row.m_Cards.Add((body, check, award.level, xp));
        }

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
            data.unclaimedRewards = null;
            Menus.MenuManager.Instance?.GoToRewardsMenu(Menus.MenuState.Main);
            return;
        }

        MenuPopups.OpenProfile(data.HID);
    }

    public void Init(ReferralResponse.ReferralPlayerData data)
    {
        m_Data = data;
        var topXp = InformationAsset.GetStartingXpOfLevel(InformationAsset.Instance.GetMaxXpLevelToSubmitReferral());
        m_NameText.Value = Constants.FormatInputString(data.username);
        m_ClanNameText.Value = Constants.FormatInputString(data.clanName ?? "");
        m_LevelText.Value = Constants.FormatString(PlayerProfile.GetXpLevel(data.experience).ToString(CultureInfo.InvariantCulture), LTR: true);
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
            card.Object.Find("icon")?.SetActive(!paid);
            check.SetActive(paid);
        }
    }
}
