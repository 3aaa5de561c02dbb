/*
 * Shows the own clan's settings in a form and sends the edited values to the server through the
 * menu manager. Open finds or builds the panel and calls OpenSettings, which fills the choices
 * once, copies the clan into the form and shows it. ChangeClanSettings reads the form back into a
 * new ClanInfo, sends it and closes, leaving the local clan untouched. The choices are held as
 * positions from 0, so Init, SetClanInfo and ChangeClanSettings must agree on how a position maps
 * to a value.
 */
using System.Globalization;
using Tornaby.Client.Clans.Screens;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Client.Menus.Popups;
using Tornaby.Client.Menus.Widgets.Tabs;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;
using Tornaby.Rules;
using Tornaby.Wire;

namespace Tornaby.Client.Clans.Lead.Screens;

/// <summary>
/// The own clan's settings for a co-leader or the leader: description, location, badge, join type and required
/// trophies (the name stays). Saving sends them as a settings message; the clan takes them when it comes back.
/// </summary>
public sealed class ClanSettingsManager : PopupMenuBase
{
    public const int SortingOrder = 30;

    /// <summary>
    /// Location codes in the order of the drop-down's entries: SetClanInfo turns a code into a
    /// position with it, and ChangeClanSettings turns the position back into a code.
    /// </summary>
    private List<string> m_IndexToClanLocationIndex = [];
    private bool m_initialized;

    public SettingsViews Views { get; set; } = null!;

    /// <summary>
    /// The panel last asked to open; null before the first OpenSettings. Closing does not clear it,
    /// so it does not tell whether the panel is open.
    /// </summary>
    public static ClanSettingsManager? Instance { get; private set; }

    public static ClanSettingsManager Open()
    {
        var panel = World.FindFirst<ClanSettingsManager>(includeInactive: true) ?? Build();
        panel.OpenSettings();
        return panel;
    }

    public void OpenSettings()
    {
        Instance = this;
        // A player without a clan has nothing to edit, so the panel is neither filled nor shown.
        if (!PlayerProfile.IsJoinedClan())
        {
            return;
        }

        // The choices must exist before SetClanInfo selects among them. They are filled once for
        // each panel, while the clan's values are copied in at every opening.
        if (!m_initialized)
        {
            Init();
        }

        SetClanInfo();
        OpenMenu();
    }

    public void CloseSettings() => CloseMenu();

    public bool IsOpen_() => IsOpen();

    public void Init()
    {
        m_initialized = true;
        var info = InformationAsset.Instance;
        // Filled without an "any" entry, since a clan has one definite location.
        // ChangeClanSettings has to pass the same withAny value, or positions and codes would no
        // longer match.
        m_IndexToClanLocationIndex = ClanLocations.Fill(Views.Location, withAny: false, ClanRules.DefaultLocation);
        // The labels count from 1 but the stored badge is the position from 0: badge 0 is shown as
        // "1".
        Views.Badges.SetOptions(Enumerable.Range(1, ClanRules.BadgeCount).Select(n => n.ToString(CultureInfo.InvariantCulture)), 0);
        // Position and enum value are cast into each other elsewhere, so this relies on the values
        // of ClanJoinType running from 0 without gaps.
        Views.JoinType.SetOptions(Enum.GetValues<ClanJoinType>().Select(type => TC.GetClanJoinType(type)), 0);
        // Position i stands for i times the step: a count of 3 and a step of 200 give 0, 200 and
        // 400. At least one choice, 0, is offered even when the count is zero.
        Views.Trophies.SetOptions(Enumerable.Range(0, Math.Max(1, info.clanMinTrophyCount)).Select(i => (i * info.clanMinTrophyStep).ToString(CultureInfo.InvariantCulture)), 0);
    }

    /// <summary>The form from the own clan; a requirement off the steps stands on the step below it.</summary>
    public void SetClanInfo()
    {
        // With no clan data loaded the form keeps what it held before.
        if (PlayerProfile.myClanInfo is not { } clan)
        {
            return;
        }

        Views.Name.Value = Constants.FormatInputString(clan.clanName);
        Views.Description.Text = clan.clanDescription ?? "";
        Views.Badges.SetIndex(clan.clanBadge);
        var at = m_IndexToClanLocationIndex.IndexOf(clan.clanLocation ?? ClanRules.DefaultLocation);
        // IndexOf gives -1 for a code that is not in the list; the first entry is selected then.
        Views.Location.Value = Math.Max(0, at);
        Views.Location.Refresh();
        Views.JoinType.SetIndex((int)clan.joinType);
        var step = InformationAsset.Instance.clanMinTrophyStep;
        // Integer division finds the position: with a step of 200, a requirement of 500 gives 2,
        // shown as 400. A step of zero would divide by zero, so it selects the first choice.
        Views.Trophies.SetIndex(step == 0 ? 0 : clan.minRequiredTrophy / step);
    }

    /// <summary>Sends the form as it stands, checked by the server alone.</summary>
    public void ChangeClanSettings()
    {
        // Carries just the fields the form can edit, and positions are turned back into values
        // here: position 2 with a step of 200 sends 400.
        var clan = new ClanInfo
        {
            clanDescription = TypedText.Escape(Views.Description.Text),
            clanBadge = Views.Badges.Index,
            clanLocation = ClanLocations.CodeAt(m_IndexToClanLocationIndex, Views.Location.Value, withAny: false),
            joinType = (ClanJoinType)Views.JoinType.Index,
            minRequiredTrophy = InformationAsset.Instance.clanMinTrophyStep * Views.Trophies.Index,
        };
        Menus.MenuManager.Instance?.SendClanChangeSettingsMessage(clan);
        CloseSettings();
    }

    protected override void Awake()
    {
        Frame!.CloseButton!.AddListener(CloseSettings);
        Frame.CancelArea!.AddListener(CloseSettings);
        Views.Change.AddListener(ChangeClanSettings);
        Views.Cancel.AddListener(CloseSettings);
    }

    protected override void OnOpened()
    {
    }

    /// <summary>
    /// Reads the badge position on each update, so the picture follows the stepper without a change
    /// listener.
    /// </summary>
    protected override void Update()
    {
        // The back key closes it with the other open popups (the menu's chain).
        Views.BadgePicture.Sprite = Art.Get(MenuProfile.BadgeArt(Views.Badges.Index));
    }

    private static ClanSettingsManager Build()
    {
        var body = Ui.Column(
                Line("KEY_CLAN_NAME", Ui.Text(out var name, Theme.Type.Body).Fitted(900).Width(900)),
                Line("DESCRIPTION", PageUi.Field(out var description, 900, "DESCRIPTION", ClanRules.DescriptionMaxLength)),
                Line("LOCATION", Ui.DropDown(out var location, 900)),
                Line("KEY_BADGE", Ui.Row(Ui.Picture("menu/icon-clan", 90, 90).Ref(out var badge), Ui.Stepper(out var badges, 800)).Spaced(Theme.Space.Gap)),
                Line("KEY_JOIN_TYPE", Ui.Stepper(out var joinType, 900)),
                Line("REQUIRED_TROPHY", Ui.Stepper(out var trophies, 900)),
                Ui.Row(
                        Ui.Button(Tone.Red, "KEY_CANCEL", out var cancel, 320).Named("ClanSettingsCancel"),
                        Ui.Button(Tone.Green, "KEY_CHANGE", out var change, 320).Named("ClanSettingsChange"))
                    .Spaced(Theme.Space.Gap * 2)
                    .Mirrored())
            .Spaced(Theme.Space.Tight);
        // The clan name is text typed by players, so markup in it is shown as plain characters.
        name.RichText = false;

        // A long description wraps in its field, smaller, rather than run out of it.
        if (description.TextComponent is { } typed)
        {
            typed.Wrap = true;
        }

        var root = Ui.Screen("ClanSettingsPanel", Ui.Popup(Texts.Get("KEY_CLAN_SETTINGS"), out var frame, body, 1460));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        var panel = frame.Object.AddComponent<ClanSettingsManager>();
        panel.Frame = frame;
        // Awake and Update both read Views, so it must be set before either runs.
        panel.Views = new SettingsViews(name, description, location, badge.GetComponent<Image>()!, badges, joinType, trophies, change, cancel);
        return panel;
    }

    private static SceneObject Line(string key, SceneObject field) =>
        Ui.Row(Ui.Text(out _, Theme.Type.Body, Constants.FormatString(TC.GetUIString(key) + ":")).Fitted(380), field).Spaced(Theme.Space.Gap).Mirrored();

    /// <summary>The form's pieces.</summary>
    public sealed record SettingsViews(
        Text Name, InputField Description, OptimizedDropDown Location, Image BadgePicture, OptionsSwitcher Badges, OptionsSwitcher JoinType,
        OptionsSwitcher Trophies, KitButton Change, KitButton Cancel);
}
