/*
 * Shows the form for reporting a chat message and turns its input into a JSON report. Find reuses
 * a panel already in the world, even an inactive one, and builds one only when there is none, so
 * SetNames must overwrite both labels for each new subject. On submit, MakeSubmit gathers the
 * choice, the typed text and the additional data.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Lead.Screens;

/// <summary>The report of a chat message and its sender: an offensive name (kind 0) or message (kind 4), and a message.</summary>
public sealed class ChatReportPanel : ReportPanelBase
{
    public const int SortingOrder = 30;

    public Text m_NameText { get; set; } = null!;

    public Text m_ClanNameText { get; set; } = null!;

    public static ChatReportPanel Find() => World.FindFirst<ChatReportPanel>(includeInactive: true) ?? Build();

    public void SetNames(string username, string clanName)
    {
        m_NameText.Value = Constants.FormatInputString(username);
        m_ClanNameText.Value = Constants.FormatInputString(clanName);
    }

    protected override void MakeSubmit()
    {
        var report = JSONObject.CreateObject()
            .AddField("reportType", FirstOn ? 0 : 4)
            .AddField("msg", TypedText.Escape(m_TextMessage.Text));
        // The pairs become top-level fields beside the two above.
        foreach (var (key, value) in m_AdditionalData)
        {
            report.AddField(key, value);
        }

        // Without a menu manager no report is made, and MT_OnResponse is not handed on.
        Menus.MenuManager.Instance?.MakeReport(report, MT_OnResponse);
    }

    private static ChatReportPanel Build()
    {
        var clan = Ui.Text(out var clanName, Theme.Type.Small.WithColor(Theme.TextMuted)).Fitted(700);
        // Markup typed into a name shows as plain characters.
        clanName.RichText = false;
        var panel = BuildForm<ChatReportPanel>("ChatReportPanel", SortingOrder, "KEY_REPORT_CHAT", out var name, clan);
        name.RichText = false;
        panel.m_NameText = name;
        panel.m_ClanNameText = clanName;
        return panel;
    }
}
