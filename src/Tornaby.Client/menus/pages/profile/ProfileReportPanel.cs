using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client.Menus.Pages;

/// <summary>The report of another player from his profile: an offensive name, or unfair play, and a message.</summary>
public sealed class ProfileReportPanel : ReportPanelBase
{
    public const int SortingOrder = 30;

    public Text m_NameText { get; set; } = null!;

    public static ProfileReportPanel Open(string userHid, string username)
    {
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
        DesignEvents.Send("Report:SubmitClicked");
        MenuManager.Instance?.MakeReport(report, MT_OnResponse);
    }

    private static ProfileReportPanel Build()
    {
        var root = Ui.Screen("ProfileReportPanel",
            Ui.Popup(Texts.Get("KEY_REPORT"), out var frame,
                Ui.Column(
                        Ui.Text(out var name, Theme.Type.Title).Fitted(700),
                        Ui.Row(
                            Ui.Button(Tone.Slate, "KEY_REPORT_NAME", out var first, 380),
                            Ui.Button(Tone.Slate, "KEY_REPORT_PLAY", out var second, 380)).Mirrored(),
                        PageUi.Field(out var message, 780, "KEY_REPORT_MESSAGE", 120),
                        Ui.Button(Tone.Red, "KEY_SEND_REPORT", out var submit, 360))
                    .Spaced(Theme.Space.Gap)));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        var panel = frame.Object.AddComponent<ProfileReportPanel>();
        panel.Frame = frame;
        panel.m_NameText = name;
        panel.FirstToggle = first;
        panel.SecondToggle = second;
        panel.m_TextMessage = message;
        panel.SubmitButton = submit;
        return panel;
    }
}
