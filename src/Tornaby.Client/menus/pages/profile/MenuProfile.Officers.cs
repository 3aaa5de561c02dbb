using Tornaby.Client.Clans.Chat;
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Menus.Pages.Profile;

/// <summary>
/// The clan officer's buttons on another member's page: promote one rank, demote one rank or, for a plain member,
/// kick; each asks first. They show to a co-leader or the leader looking at a member of his own clan below him.
/// </summary>
public sealed partial class MenuProfile
{
    private string officerTarget = "";
    private ClanRole officerTargetRole;

    public KitButton promoteButton { get; set; } = null!;

    public KitButton demoteButton { get; set; } = null!;

    /// <summary>Whether a viewer of <paramref name="viewer"/> rank may act on a clan mate of <paramref name="target"/> rank.</summary>
    public static bool MayAct(ClanRole viewer, ClanRole target) => viewer > ClanRole.Elder && target < viewer;

    private void WireOfficerButtons()
    {
        promoteButton.AddListener(() => AskPromoteInClan(officerTarget, officerTargetRole));
        demoteButton.AddListener(() => AskDemoteInClan(officerTarget, officerTargetRole, officerTargetRole == ClanRole.Member));
    }

    private void ShowOfficerButtons(bool own, JSONObject answer)
    {
        var clan = PlayerProfile.myClanInfo;
        var shown = !own && clan is not null && answer.GetString("clanID") is { Length: > 0 } id && id == clan.clanID
            && Enum.TryParse<ClanRole>(answer.GetString("clanRole"), out officerTargetRole) && MayAct(clan.playerRole, officerTargetRole);
        officerTarget = shown ? answer.GetString("playerHid") : "";
        promoteButton.Object.SetActive(shown);
        demoteButton.Object.SetActive(shown);
        if (shown)
        {
            demoteButton.Label!.Value = Texts.Get(officerTargetRole == ClanRole.Member ? "KEY_KICK" : "KEY_DEMOTE");
        }
    }

    public void AskPromoteInClan(string targetHid, ClanRole targetRole) =>
        Ask("KEY_PROMOTE", Texts.Format("KEY_ASK_PROMOTE", TC.GetClanRole(targetRole + 1)), () => PromoteInClan(targetHid));

    public void AskDemoteInClan(string targetHid, ClanRole targetRole, bool isKick) =>
        Ask(isKick ? "KEY_KICK" : "KEY_DEMOTE", isKick ? Texts.Get("KEY_ASK_KICK") : Texts.Format("KEY_ASK_DEMOTE", TC.GetClanRole(targetRole - 1)), () => DemoteInClan(targetHid));

    public void PromoteInClan(string targetHid) => Change(ClanMsgInfoType.Promote, targetHid);

    /// <summary>A plain member's demotion is his kick: the request is a demotion either way.</summary>
    public void DemoteInClan(string targetHid) => Change(ClanMsgInfoType.Demote, targetHid);

    private void Change(ClanMsgInfoType type, string targetHid)
    {
        MenuManager.Instance?.SendClanChangeRoleMessage(type, targetHid);
        CloseWindow();
    }

    private static void Ask(string action, string text, Action confirm) =>
        MenuManager.Instance?.popupMessage.ShowMessage(
            Texts.Get(action), text, Texts.Get(action), "", false, null, null, confirm,
            secButtonCB: () => { }, secButtonInfo: Texts.Get("KEY_CANCEL_NO"), secButtonRed: true);
}
