using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Hud;

/// <summary>
/// The tutorial's lesson panels and hint bubbles, hidden until a lesson opens them. A panel's first child
/// "Container" holds a picture, four lesson labels (child 1) and the OK button (child 2); it plays
/// "phase1" to open and "close" to leave. A hint's first child is a bubble with one label.
/// </summary>
public static class LessonLayout
{
    private const float LineStep = 80f;
    private const float TopRoom = 40f;
    private const float BottomRoom = 30f;

    /// <summary>
    /// The lowest a hint over the card row may stand (design units from the bottom): above a lifted card and the
    /// amounts shown over it, with a little air.
    /// </summary>
    public const float OverCards = HudLook.CardRowBottom + HudLook.CardHeight + HudLook.CardLift + HudLook.CardAmountsRise + 20f;

    /// <summary>The least height of a hint: two lines of body text and its rim, for the narrow room between the turn panel and the heroes' bars.</summary>
    public const float ShortHintHeight = 108f;

    public static SceneObject Panel(string name)
    {
        var texts = HudUi.Node("Texts", 700, 330).At(Spot.Top, 0, TopRoom);
        for (var i = 0; i < 4; i++)
        {
            var label = HudUi.Caption("Text" + i, out var text, Theme.Type.Body, 700, 76).At(Spot.Top, 0, i * LineStep);
            text.Wrap = true;
            label.SetParent(texts, worldPositionStays: false);
        }

        var container = HudUi.Back("Container", PanelKind.Raised, Tone.Slate, 780, 520).At(Spot.Center).Hidden().With(
            HudUi.Node("Picture", 0, 0),
            texts,
            Ui.Button(Tone.Green, "KEY_DONE_OK", out _, Theme.Size.ButtonWidth).At(Spot.Bottom, 0, BottomRoom));
        var node = HudUi.Node(name, 0, 0).With(container);
        node.Rect.Stretch();
        Animate.Use(node, Lesson(name));
        return node;
    }

    /// <summary>
    /// Closes a lesson's container around what it shows: its filled lines, one under the other from the top,
    /// and the OK button when it has one, so a one-line lesson is no tall empty box over the arena.
    /// </summary>
    public static void Fit(SceneObject container)
    {
        var texts = container.GetChild(1);
        var shown = 0;
        for (var i = 0; i < texts.ChildCount; i++)
        {
            var line = texts.GetChild(i);
            var filled = line.GetComponentInChildren<Text>(includeInactive: true) is { Value.Length: > 0 };
            line.SetActive(filled);
            if (filled)
            {
                line.Pin(Spot.Top, 0, shown * LineStep);
                shown++;
            }
        }

        var button = container.GetChild(2);
        var bottom = button.ActiveSelf ? BottomRoom + button.Rect.SizeDelta.Y + BottomRoom : BottomRoom;
        var size = container.Rect.SizeDelta;
        container.Rect.SizeDelta = new System.Numerics.Vector2(size.X, TopRoom + (Math.Max(1, shown) * LineStep) + bottom);
    }

    /// <summary>A hint bubble of two lines.</summary>
    public static SceneObject Hint(string name, Spot spot, float x, float y, float height = 120f)
    {
        var bubble = HudUi.Back("Bubble", PanelKind.Toned, Tone.Gold, 520, height).At(spot, x, y).Hidden()
            .With(HudUi.Caption("Text", out var text, Theme.Type.Body, 480, height - 24f).At(Spot.Center, 0, 4));
        text.Wrap = true;
        bubble.GetComponent<PanelBody>()!.RaycastTarget = false;
        var node = HudUi.Node(name, 0, 0).With(bubble);
        node.Rect.Stretch();
        return node;
    }

    /// <summary>A lesson pops its container in on "phase1" and out on "close".</summary>
    private static AnimatorController Lesson(string name)
    {
        const float seconds = Animate.PopSeconds;
        var controller = new AnimatorController(name).Trigger("phase1", "close");
        controller.State("Idle", new ClipBuilder(name + "_idle", 0f).Scale("Container", (0f, 1f)).Build()).To("Open").If("phase1");
        controller.State("Open", new ClipBuilder(name + "_open", seconds)
            .Scale("Container", (0f, 0.6f), (seconds * 0.7f, 1.06f), (seconds, 1f)).Build()).To("Closing").If("close");
        var closing = controller.State("Closing", new ClipBuilder(name + "_close", seconds)
            .Scale("Container", (0f, 1f), (seconds, 0.6f)).Build());
        closing.To("Idle").AfterExit();
        closing.To("Open").If("phase1");
        return controller;
    }
}
