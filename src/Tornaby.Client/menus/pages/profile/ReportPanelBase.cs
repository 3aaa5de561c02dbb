using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client.Menus.Pages;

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
