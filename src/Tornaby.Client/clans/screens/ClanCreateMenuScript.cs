/*
 * Sets up the clan creation form and turns the player's choices into a ClanInfo. Start fills the
 * drop-down and the switchers once and keeps the location codes in the order shown. CreateClan
 * later reads the choices back by index, so both methods must agree on order and step. A form that
 * passes its checks goes to ClanManager, which compares the gold with the price before anything is
 * sent.
 */
using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Client.Menus.Widgets.Tabs;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;
using Tornaby.Rules;
using Tornaby.Wire;

namespace Tornaby.Client.Clans.Screens;

/// <summary>The creation form: checks the name and the trophies here, and hands the clan to the clan screen, which sees to the price.</summary>
public sealed class ClanCreateMenuScript : Behaviour
{
    public CreateViews Views { get; set; } = null!;

    private List<string> locations = [];

    protected override void Start()
    {
        var info = InformationAsset.Instance;
        locations = ClanLocations.Fill(Views.Location, withAny: false, ClanRules.DefaultLocation);
        Views.Badges.SetOptions(Enumerable.Range(1, ClanRules.BadgeCount).Select(n => n.ToString(CultureInfo.InvariantCulture)), 0);
        // CreateClan casts the chosen index straight back to ClanJoinType, which holds as long as
        // the enum's values run from 0 without gaps.
        Views.JoinType.SetOptions(Enum.GetValues<ClanJoinType>().Select(type => TC.GetClanJoinType(type)), 0);
        // Each choice is its index times the step: with a step of 200 and a count of 4 the player
        // sees 0, 200, 400 and 600. Math.Max leaves the single choice 0 when the count is zero or
        // less.
        Views.Trophies.SetOptions(Enumerable.Range(0, Math.Max(1, info.clanMinTrophyCount)).Select(i => (i * info.clanMinTrophyStep).ToString(CultureInfo.InvariantCulture)), 0);
    }

    protected override void Update() => Views.BadgePicture.Sprite = Art.Get(MenuProfile.BadgeArt(Views.Badges.Index));

    public void CreateClan()
    {
        var name = Views.Name.Text.Trim();
        Views.Name.Text = name;
        var refusal = name.Length < ClanRules.NameMinLength ? "KEY_NAME_TOO_SHORT"
            : name.Length > ClanRules.NameMaxLength ? "KEY_NAME_TOO_LONG"
            : PlayerNames.HasIllegalCharacter(name) ? "KEY_NAME_HAS_IRREGULAR_CHAR"
            : null;
        var clan = new ClanInfo
        {
            clanName = TypedText.Escape(name),
            clanDescription = TypedText.Escape(Views.Description.Text),
            clanBadge = Views.Badges.Index,
            clanLocation = ClanLocations.CodeAt(locations, Views.Location.Value, withAny: false),
            joinType = (ClanJoinType)Views.JoinType.Index,
            minRequiredTrophy = InformationAsset.Instance.clanMinTrophyStep * Views.Trophies.Index,
        };
        // Looked at only when the name passed, so one press gives one message. Equal trophies are
        // enough: 600 meets a minimum of 600, while 599 is refused.
        refusal ??= PlayerProfile.trophy < clan.minRequiredTrophy ? "KEY_TROPHY_LOWER_REQUIRED" : null;
        if (refusal is not null)
        {
            MenuManager.Instance?.Refuse(refusal);
            return;
        }

        ClanManager.Instance?.CreateClan(clan);
    }

    /// <summary>The form's fields.</summary>
    public sealed record CreateViews(InputField Name, InputField Description, OptimizedDropDown Location, Image BadgePicture, OptionsSwitcher Badges, OptionsSwitcher JoinType, OptionsSwitcher Trophies);
}
