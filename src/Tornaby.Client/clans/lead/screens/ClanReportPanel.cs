using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Lead.Screens;

/// <summary>The report of another clan from its page: an offensive name or description, and a message.</summary>
public sealed class ClanReportPanel : ReportPanelBase
{
    public const int SortingOrder = 30;

    public Text m_NameText { get; set; } = null!;

    public Image m_Badge { get; set; } = null!;

    public Text m_Trophy { get; set; } = null!;

    public ClanInfo? m_Data { get; private set; }

    public static ClanReportPanel Open(ClanInfo clan)
    {
        var panel = World.FindFirst<ClanReportPanel>(includeInactive: true) ?? Build();
        panel.SetClanInfo(clan);
        panel.OpenMenu("NONE");
        return panel;
    }

    public void SetClanInfo(ClanInfo clanInfo)
    {
        m_Data = clanInfo;
        m_NameText.Value = Constants.FormatInputString(clanInfo.clanName);
        m_Badge.Sprite = Art.Get(MenuProfile.BadgeArt(clanInfo.clanBadge));
        m_Trophy.Value = clanInfo.clanWarTrophy.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A bad name is kind 2, anything else a bad description, kind 3.</summary>
    protected override void MakeSubmit()
    {
        var report = JSONObject.CreateObject()
            .AddField("reportType", FirstOn ? 2 : 3)
            .AddField("msg", TypedText.Escape(m_TextMessage.Text))
            .AddField("clanId", m_Data?.clanID ?? "");
        foreach (var (key, value) in m_AdditionalData)
        {
            report.AddField(key, value);
        }

        Menus.MenuManager.Instance?.MakeReport(report, MT_OnResponse);
    }

    private static ClanReportPanel Build()
    {
        var badge = Ui.Picture("menu/icon-clan", 90, 90).Named("ReportBadge");
        var trophy = Ui.Row(Ui.Icon(Kit.Draw.IconKind.Trophy, 44), Ui.Text(out var trophyText, Theme.Type.Body).Fitted(200)).Spaced(Theme.Space.Tight);
        var panel = BuildForm<ClanReportPanel>("ClanReportPanel", SortingOrder, "KEY_REPORT_CLAN_DESC", out var name, Ui.Row(badge, trophy).Spaced(Theme.Space.Gap));
        panel.FirstToggle.Label!.Value = Texts.Get("KEY_REPORT_CLAN_NAME");
        panel.m_NameText = name;
        panel.m_Badge = badge.GetComponent<Image>()!;
        panel.m_Trophy = trophyText;
        return panel;
    }
}
