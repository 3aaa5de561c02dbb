using Tornaby.Client.Core.Connection;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Menus.Pages.Profile;

/// <summary>
/// The shared base of report popups: one or two reasons to tick, a free message, and extra pairs that go
/// with the report. Sending needs the first reason ticked, or the second where there is one.
/// </summary>
public abstract class ReportPanelBase : PopupMenuBase
{
    private bool initialized;

    public KitButton FirstToggle { get; set; } = null!;

    public KitButton? SecondToggle { get; set; }

    public InputField m_TextMessage { get; set; } = null!;

    public KitButton SubmitButton { get; set; } = null!;

    public Dictionary<string, string> m_AdditionalData { get; } = new(StringComparer.Ordinal);

    public bool FirstOn { get; private set; }

    public bool SecondOn { get; private set; }

    protected override void Awake()
    {
        FirstToggle.AddListener(() => Tick(first: true));
        SecondToggle?.AddListener(() => Tick(first: false));
        SubmitButton.AddListener(OnSubmit);
        Frame!.CloseButton!.AddListener(CloseMenu);
        Frame.CancelArea!.AddListener(CloseMenu);
    }

    public void SetAdditionalData(IEnumerable<KeyValuePair<string, string>> pairs)
    {
        m_AdditionalData.Clear();
        foreach (var (key, value) in pairs)
        {
            m_AdditionalData[key] = value;
        }
    }

    protected override void OnOpened()
    {
        DesignEvents.Send("Report:Open");
        if (!initialized)
        {
            initialized = true;
            Init();
        }

        m_TextMessage.Text = "";
        FirstOn = SecondOn = false;
        Show();
    }

    public void OnSubmit()
    {
        if (FirstOn || SecondToggle is null || SecondOn)
        {
            MakeSubmit();
            CloseMenu();
            DesignEvents.Send("Report:SubmitClicked");
            return;
        }

        PageToast.Error("REPORT_ERROR_CHOOSE_ONE");
    }

    /// <summary>Once in the popup's life, before its first showing.</summary>
    protected virtual void Init() => Frame!.Title!.Value = Texts.Get("KEY_REPORT");

    protected abstract void MakeSubmit();

    /// <summary>The report's answer: a thank-you when the server took it.</summary>
    public void MT_OnResponse(JSONObject answer)
    {
        if (!Object.Exists())
        {
            return;
        }

        var element = answer.IsArray && answer.Count > 0 ? answer[0]! : answer;
        if (element.GetBool("ok"))
        {
            PageToast.Info("REPORT_SUCCESS");
        }
    }

    /// <summary>
    /// The popup's form on a screen of its own: the reported name, any <paramref name="underName"/> rows, the
    /// two reasons (a bad name, then <paramref name="secondReasonKey"/>), the message and the Send button.
    /// </summary>
    protected static TPanel BuildForm<TPanel>(string screen, int sortingOrder, string secondReasonKey, out Text nameText, params SceneObject[] underName)
        where TPanel : ReportPanelBase, new()
    {
        var rows = new List<SceneObject> { Ui.Text(out nameText, Theme.Type.Title).Fitted(700) };

        // The reported name is a player's own words: never markup.
        nameText.RichText = false;
        rows.AddRange(underName);
        rows.Add(Ui.Row(
                Ui.Button(Tone.Slate, "KEY_REPORT_NAME", out var first, 400),
                Ui.Button(Tone.Slate, secondReasonKey, out var second, 400)).Mirrored());
        rows.Add(PageUi.Field(out var message, 780, "KEY_REPORT_MESSAGE", 120));
        rows.Add(Ui.Button(Tone.Red, "KEY_SEND_REPORT", out var submit, 360));
        var root = Ui.Screen(screen, Ui.Popup(Texts.Get("KEY_REPORT"), out var frame, Ui.Column([.. rows]).Spaced(Theme.Space.Gap)));
        root.GetComponent<Canvas>()!.SortingOrder = sortingOrder;
        var panel = frame.Object.AddComponent<TPanel>();
        panel.Frame = frame;
        panel.FirstToggle = first;
        panel.SecondToggle = second;
        panel.m_TextMessage = message;
        panel.SubmitButton = submit;
        return panel;
    }

    private void Tick(bool first)
    {
        if (first)
        {
            FirstOn = !FirstOn;
        }
        else
        {
            SecondOn = !SecondOn;
        }

        Show();
    }

    private void Show()
    {
        FirstToggle.Tone = FirstOn ? Tone.Green : Tone.Slate;
        FirstToggle.SetIcon(FirstOn ? IconKind.Check : null);
        if (SecondToggle is not null)
        {
            SecondToggle.Tone = SecondOn ? Tone.Green : Tone.Slate;
            SecondToggle.SetIcon(SecondOn ? IconKind.Check : null);
        }
    }
}
