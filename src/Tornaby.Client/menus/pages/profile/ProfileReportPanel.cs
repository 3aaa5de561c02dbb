/*
 * Collects a report about another player and sends it through MenuManager. Open takes the one
 * panel, sets the reported player's id and name on it, and only then shows it. On submit,
 * MakeSubmit joins the message, the additional data and the chosen reason into one JSON object.
 */
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Pages.Profile;

/// <summary>The report of another player from his profile: an offensive name, or unfair play, and a message.</summary>
public sealed class ProfileReportPanel : ReportPanelBase
{
    public const int SortingOrder = 30;

    public Text m_NameText { get; set; } = null!;

    public static ProfileReportPanel Open(string userHid, string username)
    {
        // An inactive panel is found too, so a closed one is used again rather than built twice.
        var panel = World.FindFirst<ProfileReportPanel>(includeInactive: true) ?? Build();
        panel.SetAdditionalData([new("userHid", userHid)]);
        panel.SetNames(username);
        panel.OpenMenu("NONE");
        return panel;
    }

    public void SetNames(string username) => m_NameText.Value = Constants.FormatInputString(username);

    protected override void MakeSubmit()
    {
        var report = JSONObject.CreateObject()
            .AddField("reportType", 0)
            .AddField("msg", Constants.GetEscapedString(m_TextMessage));
        foreach (var (key, value) in m_AdditionalData)
        {
            report.AddField(key, value);
        }

        report.AddField("reason", FirstOn ? "name" : "play");
        // Without a MenuManager the report is dropped and MT_OnResponse is not passed on.
        MenuManager.Instance?.MakeReport(report, MT_OnResponse);
    }

    private static ProfileReportPanel Build()
    {
        var panel = BuildForm<ProfileReportPanel>("ProfileReportPanel", SortingOrder, "KEY_REPORT_PLAY", out var name);
        panel.m_NameText = name;
        return panel;
    }
}
