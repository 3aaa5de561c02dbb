using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Lead.Screens;

/// <summary>
/// The one report popup of the clan screens. From a clan's page it reports that clan: an offensive name (kind 2) or
/// description (kind 3), with the clan's id, its badge and war trophies shown. From a chat message's popup it reports
/// the message and its sender: an offensive name (kind 0) or message (kind 4), with the sender's and the clan's names
/// shown and the message's ids as the popup sets them. Each filling forgets the pairs of the report before.
/// </summary>
public sealed class ClanReportPanel : ReportPanelBase
{
    public const int SortingOrder = 30;

    private (int First, int Second) kinds = (2, 3);

    public Text m_NameText { get; set; } = null!;

    /// <summary>The clan of a reported message's sender.</summary>
    public Text m_ClanNameText { get; set; } = null!;

    public Image m_Badge { get; set; } = null!;

    public Text m_Trophy { get; set; } = null!;

    /// <summary>The badge and trophies, shown for a reported clan.</summary>
    public SceneObject m_ClanLine { get; set; } = null!;

    /// <summary>The reported clan; none while a message is reported.</summary>
    public ClanInfo? m_Data { get; private set; }

    public static ClanReportPanel Find() => World.FindFirst<ClanReportPanel>(includeInactive: true) ?? Build();

    public static ClanReportPanel Open(ClanInfo clan)
    {
        var panel = Find();
        panel.SetClanInfo(clan);
        panel.OpenMenu("NONE");
        return panel;
    }

    /// <summary>A clan is reported: its name, badge and trophies, and its id goes with the report.</summary>
    public void SetClanInfo(ClanInfo clanInfo)
    {
        m_Data = clanInfo;
        Show(2, 3, "KEY_REPORT_CLAN_NAME", "KEY_REPORT_CLAN_DESC", clanInfo.clanName, clanLine: true);
        SetAdditionalData([new("clanId", clanInfo.clanID ?? "")]);
        m_Badge.Sprite = Art.Get(MenuProfile.BadgeArt(clanInfo.clanBadge));
        m_Trophy.Value = Constants.FormatString(clanInfo.clanWarTrophy.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A chat message is reported: its sender's name and clan; the chat popup adds the message's ids.</summary>
    public void SetNames(string username, string clanName)
    {
        m_Data = null;
        Show(0, 4, "KEY_REPORT_NAME", "KEY_REPORT_CHAT", username, clanLine: false);
        SetAdditionalData([]);
        m_ClanNameText.Value = Constants.FormatInputString(clanName);
    }

    /// <summary>What is sent: the kind by the reason ticked, the typed message made one line, then the pairs.</summary>
    public JSONObject Report()
    {
        var report = JSONObject.CreateObject()
            .AddField("reportType", FirstOn ? kinds.First : kinds.Second)
            .AddField("msg", TypedText.Escape(m_TextMessage.Text));
        foreach (var (key, value) in m_AdditionalData)
        {
            report.AddField(key, value);
        }

        return report;
    }

    protected override void MakeSubmit() => Menus.MenuManager.Instance?.MakeReport(Report(), MT_OnResponse);

    private void Show(int first, int second, string firstKey, string secondKey, string? name, bool clanLine)
    {
        kinds = (first, second);
        FirstToggle.Label!.Value = Texts.Get(firstKey);
        SecondToggle!.Label!.Value = Texts.Get(secondKey);
        m_NameText.Value = Constants.FormatInputString(name);
        m_ClanLine.SetActive(clanLine);
        m_ClanNameText.Object.SetActive(!clanLine);
    }

    private static ClanReportPanel Build()
    {
        var badge = Ui.Picture("menu/icon-clan", 90, 90).Named("ReportBadge");
        var trophy = Ui.Row(Ui.Icon(Kit.Draw.IconKind.Trophy, 44), Ui.Text(out var trophyText, Theme.Type.Body).Fitted(200)).Spaced(Theme.Space.Tight).Mirrored();
        var clanLine = Ui.Row(badge, trophy).Spaced(Theme.Space.Gap).Mirrored().Named("ReportClanLine");
        var clan = Ui.Text(out var clanName, Theme.Type.Small.WithColor(Theme.TextMuted)).Fitted(700).Named("ReportSenderClan");
        clanName.RichText = false;
        var panel = BuildForm<ClanReportPanel>("ClanReportPanel", SortingOrder, "KEY_REPORT_CLAN_DESC", out var name, clanLine, clan);
        panel.m_NameText = name;
        panel.m_ClanNameText = clanName;
        panel.m_Badge = badge.GetComponent<Image>()!;
        panel.m_Trophy = trophyText;
        panel.m_ClanLine = clanLine;
        return panel;
    }
}
