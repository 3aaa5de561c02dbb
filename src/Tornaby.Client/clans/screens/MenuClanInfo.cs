/*
 * Shows one clan in the profile window and carries out its join or leave button. TryLoadClanInfo
 * picks the source of the clan, OnClanInfoReceived keeps and shows it, and Fill writes it into the
 * views. The clan last shown stays in currentClanData, which the button acts on and own-clan
 * updates are compared with. Views has to be set before a clan is shown. The page listens for
 * own-clan changes from Awake to OnDestroy, so also while it is hidden.
 */
using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Rules;
using Tornaby.Wire;

namespace Tornaby.Client.Clans.Screens;

/// <summary>
/// Any clan's page in the profile window: its details and members, and joining or leaving. Fetched clans are kept
/// while the page exists, so a second visit asks the server nothing; the own clan is always the player's record.
/// </summary>
public sealed class MenuClanInfo : Behaviour
{
    /// <summary>
    /// Keyed by clan id and filled only by answers that arrive with cache set. Entries are not
    /// refreshed, so a kept clan shows the figures of its first fetch.
    /// </summary>
    private readonly Dictionary<string, ClanInfo> clanDataDic = [];
    /// <summary>
    /// Time of the last join press, for the two-second pause in LeaveOrJoinClan; leaving does not
    /// set it.
    /// </summary>
    private double lastAcceptTime;

    public InfoViews Views { get; set; } = null!;

    public ClanInfo? currentClanData { get; private set; }

    /// <summary>The page shows a clan: the own one or another.</summary>
    public static event Action<MenuClanInfo, ClanInfo, bool>? Filled;

    public void TryLoadClanInfo(string clanId)
    {
        // An empty id stands for the own clan. This test comes before the kept clans so that the
        // profile's current record wins over an older fetched one.
        if (PlayerProfile.myClanInfo is { } own && (clanId.Length == 0 || clanId == own.clanID))
        {
            OnClanInfoReceived(own, false);
        }
        else if (clanDataDic.TryGetValue(clanId, out var kept))
        {
            OnClanInfoReceived(kept, false);
        }
        else
        {
            // Hidden until the answer comes, so the clan shown before is not taken for the
            // requested one; OnClanInfoReceived shows the page again.
            Object.SetActive(false);
            MenuManager.Instance?.GetClanInfo(OnClanInfoReceived, clanId);
        }
    }

    public void OnClanInfoReceived(ClanInfo clan, bool cache)
    {
        Object.SetActive(true);
        if (cache && clan.clanID is { } id)
        {
            clanDataDic.TryAdd(id, clan);
        }

        // Set before Fill, so that a Filled handler reading it from the page finds the new clan.
        currentClanData = clan;
        Fill(clan);
    }

    public void LeaveOrJoinClan()
    {
        // A join at 10.0 seconds makes a press at 11.5 do nothing, while one at 12.1 counts.
        // Before a clan has been received there is nothing to act on.
        if (Time.UnscaledElapsed - lastAcceptTime <= 2 || currentClanData is not { } clan)
        {
            return;
        }

        var window = GetComponentInParent<ProfileWindow>();
        if (!PlayerProfile.IsJoinedClan())
        {
            lastAcceptTime = Time.UnscaledElapsed;
            // Other join types send no request, but the window closes all the same.
            if (clan.joinType is ClanJoinType.Open or ClanJoinType.Request)
            {
                // The clan screen is preferred when it exists because its JoinClan is also told
                // whether this is a request; the menu manager gets the id alone.
                if (ClanManager.Instance is { } screen)
                {
                    screen.JoinClan(clan.clanID ?? "", clan.joinType == ClanJoinType.Request);
                }
                else
                {
                    MenuManager.Instance?.JoinClan(clan.clanID ?? "");
                }
            }

            window?.CloseMenu();
            return;
        }

        // Leaving happens only in the main button's callback; the cancel callback is empty, so the
        // membership and the window stay as they are.
        MenuManager.Instance?.popupMessage.ShowMessage(
            Texts.Get("KEY_LEAVE"), Texts.Get("KEY_LEAVE_CLAN_QUES"), Texts.Get("KEY_LEAVE"), "", false, null, null,
            () =>
            {
                if (ClanManager.Instance is { } screen)
                {
                    screen.LeaveClan();
                }
                else
                {
                    MenuManager.Instance?.LeaveClan();
                }

                window?.CloseMenu();
            },
            secButtonCB: () => { }, secButtonInfo: Texts.Get("KEY_CANCEL_NO"), secButtonRed: true, closeWitchBackButton: true, mainButtonRed: true);
    }

    protected override void Awake() => PlayerProfile.OnMyClanDetailsUpdated += OnOwnClanChanged;

    protected override void OnDestroy() => PlayerProfile.OnMyClanDetailsUpdated -= OnOwnClanChanged;

    private void OnOwnClanChanged()
    {
        // Views is still null if the event comes before the layout has set it. Updates are ignored
        // while another clan is shown.
        if (Views is not null && currentClanData is { } shown && PlayerProfile.myClanInfo is { } own && shown.clanID == own.clanID)
        {
            currentClanData = own;
            Fill(own);
        }
    }

    private void Fill(ClanInfo clan)
    {
        var own = PlayerProfile.myClanInfo is { } mine && mine.clanID == clan.clanID;
        Views.Badge.Sprite = Art.Get(MenuProfile.BadgeArt(clan.clanBadge));
        // Needs the badge sprite assigned just above, as it passes that sprite on with the name.
        PastWars.Screens.ClanWarPreviousWarsProfileMenu.SetDefualtData(clan.clanName ?? "", Views.Badge.Sprite);
        Views.Name.Value = Constants.FormatInputString(clan.clanName);
        Views.Description.Value = Constants.FormatInputString(clan.clanDescription);
        // The order must match Titles in MenuClanInfoLayout, since values and captions meet by
        // index only. The first entry reads like "12/50" and is forced left to right.
        string[] values =
        [
            Constants.FormatString(clan.membersCount.ToString(CultureInfo.InvariantCulture) + "/" + clan.maxMembersCount.ToString(CultureInfo.InvariantCulture), LTR: true),
            Constants.FormatString(clan.clanWarTrophy.ToString(CultureInfo.InvariantCulture)),
            Constants.FormatString(TC.GetClanLocation(clan.clanLocation ?? ClanRules.DefaultLocation)),
            Constants.FormatString(clan.minRequiredTrophy.ToString(CultureInfo.InvariantCulture)),
            clan.clanHid ?? "",
            Constants.FormatString(TC.GetClanJoinType(clan.joinType)),
        ];
        for (var i = 0; i < values.Length; i++)
        {
            Views.Values[i].Value = values[i];
        }

        // A null action means there is nothing to offer for this clan, and the button is hidden.
        var action = own ? "KEY_LEAVE" : ClanManager.JoinAction(clan);
        Views.Join.Object.SetActive(action is not null);
        if (action is not null)
        {
            Views.Join.Label!.Value = Texts.Get(action);
            Views.Join.Tone = own ? Tone.Red : Tone.Green;
        }

        Filled?.Invoke(this, clan, own);
        Views.Members.Clear();
        var members = clan.members ?? [];
        for (var i = 0; i < members.Count; i++)
        {
            // For other clans the row gets a copy marked offline; "with" leaves the member in the
            // kept record unchanged.
            Views.Members.Add(ClanMemberRow.Build(i, own ? members[i] : members[i] with { isOnline = false }, showOnline: own));
        }
    }

    /// <summary>The page's pieces that <see cref="Fill"/> writes.</summary>
    public sealed record InfoViews(Image Badge, Text Name, Text Description, Text[] Values, KitButton Join, ListView Members);
}
