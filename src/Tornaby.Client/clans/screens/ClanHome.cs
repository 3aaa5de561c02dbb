using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Screens;

/// <summary>Shows the own clan's header and follows its details; leaving asks first.</summary>
public sealed class ClanHome : Behaviour
{
    public HomeViews Views { get; set; } = null!;

    public void Fill()
    {
        if (Views is null || PlayerProfile.myClanInfo is not { } clan)
        {
            return;
        }

        Views.Badge.Sprite = Art.Get(MenuProfile.BadgeArt(clan.clanBadge));
        Views.Name.RichText = false;
        Views.Name.Value = Constants.FormatInputString(clan.clanName);
        Views.Online.Value = Constants.FormatString(string.Format(
            CultureInfo.InvariantCulture, TC.GetUIString("KEY_CLAN_ONLINE_COUNT"), clan.onlineMembersCount, clan.membersCount, clan.maxMembersCount));
        Views.Members.Clear();
        var members = clan.members ?? [];
        for (var i = 0; i < members.Count; i++)
        {
            Views.Members.Add(ClanMemberRow.Build(i, members[i]));
        }
    }

    /// <summary>The leave box: leaving goes through the clan screen, which waits for nothing since the clan is forgotten at once.</summary>
    public void AskLeave() => MenuManager.Instance?.popupMessage.ShowMessage(
        Texts.Get("KEY_LEAVE"), Texts.Get("KEY_LEAVE_CLAN_QUES"), Texts.Get("KEY_LEAVE"), "", false, null, null,
        () => ClanManager.Instance?.LeaveClan(), secButtonCB: () => { }, secButtonInfo: Texts.Get("KEY_CANCEL_NO"), secButtonRed: true,
        closeWitchBackButton: true, mainButtonRed: true);

    protected override void OnEnable()
    {
        PlayerProfile.OnMyClanDetailsUpdated += Fill;
        PlayerProfile.OnMyClanInfoUpdated += Fill;
        Fill();
    }

    protected override void OnDisable()
    {
        PlayerProfile.OnMyClanDetailsUpdated -= Fill;
        PlayerProfile.OnMyClanInfoUpdated -= Fill;
    }

    /// <summary>The pieces of the header that <see cref="Fill"/> writes.</summary>
    public sealed record HomeViews(Image Badge, Text Name, Text Online, KitButton Leave, ListView Members);
}
