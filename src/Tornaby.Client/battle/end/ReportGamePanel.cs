/*
 * Lets the player report the opponent of the battle just played. Open finds or builds the panel,
 * remembers the button that led here and opens the form; Init fills in the opponent from the
 * current level. MakeSubmit sends the report over the socket and hides that button, and OnAnswer
 * later shows a toast with the outcome.
 */
using Tornaby.Client.Analytics;
using Tornaby.Client.Core.Link;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.UI;
using Tornaby.Wire;

namespace Tornaby.Client.Battle.End;

/// <summary>
/// The report of the opponent from the end screen: a bad name or a technical problem, and a message. A
/// battle is reported once: after sending, the end screen's report button goes.
/// </summary>
public sealed class ReportGamePanel : ReportPanelBase
{
    /// <summary>
    /// Higher than the 50 the end screen is layered with, as this form opens from it.
    /// </summary>
    public const int SortingOrder = 60;

    public Text m_NameText { get; set; } = null!;

    public Text m_ClanNameText { get; set; } = null!;

    public Text EnemyTrophyText { get; set; } = null!;

    public SceneObject? ReportButtonRoot { get; set; }

    public bool m_Initialized { get; private set; }

    public static ReportGamePanel Open(SceneObject? reportButton)
    {
        // Inactive panels are searched too, so a closed one is used again instead of building a
        // second.
        var panel = World.FindFirst<ReportGamePanel>(includeInactive: true) ?? Build();
        panel.ReportButtonRoot = reportButton;
        panel.OpenMenu("NONE");
        return panel;
    }

    protected override void Init()
    {
        base.Init();
        if (LevelController.Instance is { } level)
        {
            m_NameText.Value = Constants.FormatInputString(level.enemyName);
            EnemyTrophyText.Value = LevelController.TrophyText(level.enemyTrophy);
            // An opponent without a clan has an empty name, and the label is hidden.
            m_ClanNameText.Object.SetActive(level.enemyClanName.Length > 0);
            m_ClanNameText.Value = Constants.FormatInputString(level.enemyClanName);
        }

        MenuAnalytics.Event("scr_ending", ("click_report", "0"));
        m_Initialized = true;
    }

    protected override void MakeSubmit()
    {
        if (SocketIOComponent.Instance is { } socket && LevelController.Instance is { } level)
        {
            var report = new GameReport(level.enemyUid, level.enemyName, FirstOn ? 0 : 1, Constants.GetEscapedString(m_TextMessage));
            // The answer is handed to the main thread, because OnAnswer touches the interface.
            socket.Emit(Events.ReportGameRoom, WirePayload.Of(report), answer => DoOnMainThread.Instance.RunOnMainThread(() => OnAnswer(answer)));
            Log.Info("[Report] Submitted");
        }

        // Hidden right away, without waiting for the answer, so a second report cannot be started
        // meanwhile.
        ReportButtonRoot?.SetActive(false);
    }

    /// <summary>A taken report thanks the player; a refused one says so, since the panel is gone either way.</summary>
    private void OnAnswer(JSONObject answer)
    {
        // The answer may come after the panel was destroyed or the level has gone; there is then
        // nowhere to show a toast.
        if (!this.Exists() || LevelController.Instance is not { } level)
        {
            return;
        }

        // The reply may come wrapped: [{"ok":true}] is read as {"ok":true}. An empty array is read
        // as it is.
        var reply = answer.IsArray && answer.Count > 0 ? answer[0]! : answer;
        if (reply.GetBool("ok"))
        {
            level.Show.Toast(Texts.Get("REPORT_SUCCESS"), Constants.whiteColor, 1f, 1f);
        }
        else
        {
            level.Show.Toast(Texts.Get("ERROR"), Constants.redColor, 1f, 1f);
        }
    }

    private static ReportGamePanel Build()
    {
        var opponent = Ui.Row(Ui.Text(out var clan, Theme.Type.Muted).Fitted(400), Ui.Picture("menu/icon-trophy", 44f, 44f), Ui.Text(out var trophy, Theme.Type.Body)).Spaced(8f);
        var panel = BuildForm<ReportGamePanel>("ReportGamePanel", SortingOrder, "KEY_REPORT_TECHNICAL", out var name, opponent);
        (panel.m_NameText, panel.m_ClanNameText, panel.EnemyTrophyText) = (name, clan, trophy);
        // Clan names are written by players, so tags in them are shown as plain characters.
        clan.RichText = false;
        return panel;
    }
}
