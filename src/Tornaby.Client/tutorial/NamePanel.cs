using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Tutorial;

/// <summary>The tutorial's last panel: the player chooses a name, which the server has to confirm.</summary>
public sealed class NamePanel : Behaviour
{
    public const int SortingOrder = 800;

    /// <summary>The card stands this far over the middle, clear of the guide who asks for the name in the lower left corner.</summary>
    private const float CardLift = 90f;

    public InputField Field { get; private set; } = null!;

    public KitButton Submit { get; private set; } = null!;

    /// <summary>The line under the field that says why a name was refused; empty until one is.</summary>
    public Text Refusal { get; private set; } = null!;

    /// <summary>The open panel, if any.</summary>
    public static NamePanel? Current => World.FindFirst<NamePanel>();

    public static NamePanel Open()
    {
        if (Current is { } open)
        {
            return open;
        }

        var root = Ui.Screen("TutorialNamePanel",
            HudUiDimmer(),
            Ui.Panel(Ui.Column(
                    Ui.Label("KEY_TUT10_TITLE", Theme.Type.Title).Fitted(760),
                    RuleLabel(),
                    PageUi.Field(out var field, 620, "KEY_NAME_HINT", 14),
                    Ui.Text(out var refusal, Theme.Type.Body.WithColor(Theme.TextRed)).Fitted(760).Named("NameRefusal"),
                    Ui.Button(Tone.Green, "SUBMIT", out var button, 360).Named("TutorialNameSubmit"))
                .Spaced(Theme.Space.Gap)).Named("NameCard").Pin(Spot.Center, 0, CardLift));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        Animate.Popup(root.Find("NameCard")!);
        var panel = root.AddComponent<NamePanel>();
        panel.Field = field;
        panel.Submit = button;
        panel.Refusal = refusal;
        return panel;
    }

    /// <summary>Says in the panel itself why the name was refused: the menu's toast line lies under it.</summary>
    public void Refuse(string text) => Refusal.Value = text;

    public void Close() => World.Destroy(Object);

    // The name rule is a sentence or two in most languages: it wraps inside the card instead of shrinking past reading.
    private static SceneObject RuleLabel()
    {
        var label = Ui.Label("KEY_TUT10_NAME_RULE", Theme.Type.Body).Width(760);
        var text = label.GetComponent<Text>()!;
        text.Wrap = true;
        text.Alignment = TextAlign.Center;
        return label;
    }

    private static SceneObject HudUiDimmer()
    {
        var node = Ui.Node("Dimmer").Fill();
        node.AddComponent<Image>().Color = Theme.Ink.WithAlpha(0.7f);
        return node;
    }
}
