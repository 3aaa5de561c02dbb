using System.Globalization;
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Clans.Rental.Screens;

/// <summary>
/// The legend of a clan's borrow bar: a press on the bar opens it under the bar and closes it again; it names the
/// bar's three colours by their borrow counts, and a press anywhere else closes it.
/// </summary>
public sealed class RentPopMessage : Behaviour
{
    private bool open;

    public Animator Animator { get; set; } = null!;

    public Text m_FirstTier { get; set; } = null!;

    public Text m_SecondTier { get; set; } = null!;

    public Text m_ThirdTier { get; set; } = null!;

    /// <summary>What the pointer may press without closing the legend: the bar that toggles it, and itself.</summary>
    public List<SceneObject> m_IgnoringElements { get; } = [];

    public bool IsOpen => open;

    private SceneObject bar = null!;

    /// <summary>Makes the legend for <paramref name="bar"/>, which becomes its toggle; it stands over the rest of <paramref name="layer"/>.</summary>
    public static RentPopMessage Attach(SceneObject bar, SceneObject layer)
    {
        ArgumentNullException.ThrowIfNull(bar);
        var config = Constants.rentStatConfig;
        var rows = new SceneObject[3];
        var texts = new Text[3];
        Tone[] tones = [Tone.Red, Tone.Gold, Tone.Green];
        for (var i = 0; i < 3; i++)
        {
            var swatch = Ui.Box(44f, 28f).Named("RentTierColour");
            var body = swatch.AddComponent<BarBody>();
            body.Tone = tones[i];
            body.Value = 1f;
            rows[i] = Ui.Row(swatch, Ui.Text(out texts[i], Theme.Type.Small).Fitted(150f)).Spaced(Theme.Space.Tight).Mirrored();
        }

        var panel = Ui.Panel(Ui.Column(rows).Spaced(Theme.Space.Tight)).Named("RentLegend");
        panel.SetParent(layer, worldPositionStays: false);
        var legend = panel.AddComponent<RentPopMessage>();
        legend.bar = bar;
        legend.m_FirstTier = texts[0];
        legend.m_SecondTier = texts[1];
        legend.m_ThirdTier = texts[2];
        legend.m_FirstTier.Value = Number("0-{0}", config.Thresholds[0]);
        legend.m_SecondTier.Value = Number("{0}-{1}", config.Thresholds[0] + 1, config.Thresholds[1]);
        legend.m_ThirdTier.Value = Number("{0}>=", config.Thresholds[1] + 1);
        legend.Animator = Animate.Toggle(panel);

        // Closed, it is away altogether, so it covers nothing.
        panel.SetActive(false);
        legend.m_IgnoringElements.Add(bar);
        legend.m_IgnoringElements.Add(panel);

        // The bar takes the press: a clear face over it.
        var face = bar.GetComponent<Image>() ?? bar.AddComponent<Image>();
        face.Color = new Engine.Rendering.Color(1f, 1f, 1f, 0f);
        face.RaycastTarget = true;
        var button = bar.GetComponent<Button>() ?? bar.AddComponent<Button>();
        button.Transition = Transition.None;
        button.OnClick.AddListener(legend.Toggle);
        return legend;
    }

    /// <summary>Opens the legend when it is closed, closes it when it is open.</summary>
    public void Toggle()
    {
        open = !open;
        if (open)
        {
            // Under the bar, over everything else of the screen.
            var under = bar.Rect.WorldRect;
            var size = Object.Rect.WorldRect;
            Object.SetActive(true);
            Object.SetAsLastSibling();
            Object.Transform.Position = new Vector2(under.X + (under.Width / 2f), under.Y - (size.Height / 2f) - Theme.Space.Gap - 30f);
        }

        Animator.SetTrigger("open");
        if (!open)
        {
            StartRoutine(PutAway());
        }
    }

    private System.Collections.IEnumerator PutAway()
    {
        yield return Wait.Seconds(0.2f);
        if (!open)
        {
            Object.SetActive(false);
        }
    }

    // A press outside the bar and the legend closes it; the bar's own press toggles it instead.
    protected override void LateUpdate()
    {
        if (open && Engine.Input.PointerDown && !m_IgnoringElements.Exists(Covers))
        {
            Toggle();
        }
    }

    private static bool Covers(SceneObject element) =>
        element.GetComponentInParent<Canvas>() is { } canvas && element.Rect.WorldRect.Contains(canvas.ScreenToWorld(Engine.Input.PointerPosition));

    // Numbers apart read in the interface's digits, each left to right.
    private static string Number(string format, params object[] values) =>
        Constants.FormatString(string.Format(CultureInfo.InvariantCulture, format, values), LTR: true);
}
