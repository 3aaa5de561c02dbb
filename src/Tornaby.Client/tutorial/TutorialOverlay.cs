using System.Numerics;
using Tornaby.Client.Battle.Hud;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tutorial;

/// <summary>
/// The tutorial's own pieces and the screen canvas they live on, one per scene: the speech bubble, the
/// speaking marker, the screen message, the pointing hand, the letterbox of the battles' openings and the
/// guide who speaks in the menu. Each is a template under "Tutorial/".
/// </summary>
public static class TutorialOverlay
{
    public const string Dialogue = "Tutorial/TutDialogue";
    public const string Voice = "Tutorial/TutVoice";
    public const string ScreenMessage = "Tutorial/TutScreenMessage";
    public const string HandPointer = "Tutorial/TutHandPointer";
    public const string Cinematic = "Tutorial/CinematicFrame";
    public const string CharacterPrefix = "Tutorial/Tut_Voice_";

    /// <summary>The tag of the canvas that holds the tutorial's pieces.</summary>
    public const string Tag = "TutorialOverlay";

    /// <summary>Over the HUD, the menu and their boxes, so the hand is never covered.</summary>
    public const int SortingOrder = 900;

    /// <summary>The guides who speak in the menu.</summary>
    public static readonly string[] Characters = ["ZezOvuv", "Vezodez", "Rodarur", "Changiz"];

    public static void RegisterTemplates()
    {
        Templates.Register(Dialogue, static parent => Bubble("TutDialogue", parent, withText: true));
        Templates.Register(Voice, static parent => Bubble("TutVoice", parent, withText: false));
        Templates.Register(ScreenMessage, BuildScreenMessage);
        Templates.Register(HandPointer, BuildHand);
        Templates.Register(Cinematic, BuildCinematic);
        foreach (var hero in Characters)
        {
            Templates.Register(CharacterPrefix + hero, parent => BuildCharacter(hero, parent));
        }
    }

    /// <summary>The scene's tutorial canvas, made when first needed.</summary>
    public static SceneObject Canvas()
    {
        if (World.FindWithTag(Tag) is { } found)
        {
            return found;
        }

        var root = Ui.Screen("TutorialOverlay");
        root.Tag = Tag;
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        return root;
    }

    /// <summary>
    /// Puts a piece of the tutorial canvas at a point of the window (pixels, y up), from the canvas's corner
    /// in design units, so that it stands right even before the canvas's first layout.
    /// </summary>
    public static void PlaceAt(SceneObject node, Vector2 screenPoint)
    {
        var rect = node.Rect;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = screenPoint / ScaleFactor();
    }

    /// <summary>Sets a piece of the tutorial canvas over a rect of the window (pixels, y up), centred on it.</summary>
    public static void FitInto(SceneObject node, Rect screenRect)
    {
        var scale = ScaleFactor();
        var rect = node.Rect;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = screenRect.Center / scale;
        rect.SizeDelta = screenRect.Size / scale;
    }

    // The screen canvas's scale, as its layout will compute it.
    public static float ScaleFactor() => Engine.Rendering.Canvas.ScaleFor(Screen.Width, Screen.Height);

    /// <summary>Makes a template's object on the tutorial canvas.</summary>
    public static SceneObject Place(string template)
    {
        var node = Templates.Instantiate(template, Canvas()) ?? new SceneObject(template, Canvas());

        // Found by name afterwards, as the template named it.
        node.Name = template[(template.LastIndexOf('/') + 1)..];
        return node;
    }

    private static SceneObject Bubble(string name, SceneObject? parent, bool withText)
    {
        var root = HudUi.Node(name, 0, 0);
        root.SetParent(parent, worldPositionStays: false);
        var bubble = HudUi.Node("Bubble", 0, 0);
        bubble.SetParent(root, worldPositionStays: false);
        SceneObject body;
        if (withText)
        {
            var tail = HudUi.Node("Tail", 600 + (TutDialogue.TailReach * 2f), 190 + (TutDialogue.TailReach * 2f)).At(Spot.Center);
            tail.AddComponent<SpeechTail>().RaycastTarget = false;
            body = HudUi.Back("Body", PanelKind.Raised, Tone.Slate, 600, 190).At(Spot.Center, 230, 300).With(
                tail,
                HudUi.Caption("Line", out var line, Theme.Type.Body, 560, 160).At(Spot.Center));
            line.Wrap = true;
        }
        else
        {
            body = HudUi.Back("Body", PanelKind.Raised, Tone.Slate, 170, 84).At(Spot.Center, 110, 240);
            for (var i = 0; i < 3; i++)
            {
                HudUi.Back("Dot" + i, PanelKind.Toned, Tone.Gold, 28, 28, 14).At(Spot.Left, 24 + (i * 44), 0).SetParent(body, worldPositionStays: false);
            }
        }

        body.GetComponent<PanelBody>()!.RaycastTarget = false;
        body.SetParent(bubble, worldPositionStays: false);
        Animate.Popup(body, openOnEnable: false);
        bubble.AddComponent<TutDialogue>();
        return root;
    }

    private static SceneObject BuildScreenMessage(SceneObject? parent)
    {
        var root = HudUi.Node("TutScreenMessage", TutScreenMessage.Size.X, TutScreenMessage.Size.Y).At(Spot.Top, 0, TutScreenMessage.BattleTop);
        root.SetParent(parent, worldPositionStays: false);
        var label = HudUi.Caption("Text", out var text, Theme.Type.Title, TutScreenMessage.Size.X, TutScreenMessage.Size.Y).At(Spot.Center);
        text.Wrap = true;
        label.SetParent(root, worldPositionStays: false);
        Animate.Popup(root, openOnEnable: false, deactivateOnClose: true);
        root.AddComponent<TutScreenMessage>().Label = text;
        return root;
    }

    // The fingertip sits on the root's point; the hand taps, or nudges towards what it points at.
    private static SceneObject BuildHand(SceneObject? parent)
    {
        var root = HudUi.Node("TutHandPointer", 0, 0);
        root.SetParent(parent, worldPositionStays: false);
        root.AddComponent<CanvasGroup>();
        var tip = HudUi.Node("Tip", 0, 0);
        tip.SetParent(root, worldPositionStays: false);
        HudUi.Picture("Hand", out _, 110, 140, "tutorial/hand").At(Spot.Center, 25, -62).SetParent(tip, worldPositionStays: false);
        var controller = new AnimatorController("hand").Trigger("touch", "touch1", "point", "close");
        controller.State("Hidden", new ClipBuilder("hand_hidden", 0f).GroupAlpha("", (0f, 0f)).Build());
        controller.State("Touch", Tap("hand_touch", 0.9f));
        controller.State("Touch1", Tap("hand_touch1", 0.7f));
        controller.State("Point", new ClipBuilder("hand_point", 1f, loop: true).GroupAlpha("", (0f, 1f))
            .X("Tip", (0f, 0f), (0.5f, 16f), (1f, 0f)).Y("Tip", (0f, 0f), (0.5f, -16f), (1f, 0f)).Build());
        var closing = controller.State("Closing", new ClipBuilder("hand_close", 0.2f).GroupAlpha("", (0f, 1f), (0.2f, 0f)).Build());
        closing.To("Hidden").AfterExit();
        controller.AnyState("Touch").If("touch");
        controller.AnyState("Touch1").If("touch1");
        controller.AnyState("Point").If("point");
        controller.AnyState("Closing").If("close");
        Animate.Use(root, controller);
        return root;
    }

    private static AnimationClip Tap(string name, float period) => new ClipBuilder(name, period, loop: true).GroupAlpha("", (0f, 1f))
        .Y("Tip", (0f, 0f), (period * 0.45f, -22f), (period, 0f)).Scale("Tip", (0f, 1f), (period * 0.45f, 0.92f), (period, 1f)).Build();

    private static SceneObject BuildCinematic(SceneObject? parent)
    {
        var root = HudUi.Node("CinematicFrame", 0, 0);
        root.SetParent(parent, worldPositionStays: false);
        root.Rect.Stretch();
        root.Tag = "CinematicFrame";
        var frame = HudUi.Node("Frame", 0, 0).Hidden();
        frame.SetParent(root, worldPositionStays: false);
        frame.Rect.Stretch();
        frame.AddComponent<CanvasGroup>();
        foreach (var (name, spot) in new[] { ("Top", Spot.Top), ("Bottom", Spot.Bottom) })
        {
            var bar = HudUi.Picture(name, out var image, Engine.Rendering.Canvas.DesignSize.X, 130, "tutorial/cinematic-bar").At(spot);
            image.PreserveAspect = false;

            // Edge to edge, in a window wider than the design too.
            bar.Rect.AnchorMin = new Vector2(0f, bar.Rect.AnchorMin.Y);
            bar.Rect.AnchorMax = new Vector2(1f, bar.Rect.AnchorMax.Y);
            bar.Rect.SizeDelta = new Vector2(0f, 130f);
            bar.SetParent(frame, worldPositionStays: false);
        }

        var controller = new AnimatorController("cinematic").Trigger("Enter", "Exit");
        controller.State("Shown", new ClipBuilder("cinematic_shown", 0f).GroupAlpha("Frame", (0f, 1f)).Build());
        controller.State("Entering", new ClipBuilder("cinematic_enter", 0.4f).Active("Frame", (0f, true)).GroupAlpha("Frame", (0f, 0f), (0.4f, 1f)).Build())
            .To("Shown").AfterExit();
        var leaving = controller.State("Leaving", new ClipBuilder("cinematic_exit", 0.4f).GroupAlpha("Frame", (0f, 1f), (0.4f, 0f)).Build());
        leaving.To("Gone").AfterExit();
        controller.State("Gone", new ClipBuilder("cinematic_gone", 0f).Active("Frame", (0f, false)).Build());
        controller.AnyState("Entering").If("Enter");
        controller.AnyState("Leaving").If("Exit");
        Animate.Use(root, controller);
        return root;
    }

    // A guide's portrait at the lower left, with the line he says beside it.
    private static SceneObject BuildCharacter(string hero, SceneObject? parent)
    {
        var root = HudUi.Node("Tut_Voice_" + hero, 900, 330).At(Spot.BottomLeft, 20, 20);
        root.SetParent(parent, worldPositionStays: false);
        // Pinned by its corner, so that it shrinks into the corner where a page needs the room.
        var body = HudUi.Node("Body", 900, 330).At(Spot.BottomLeft);
        body.SetParent(root, worldPositionStays: false);
        HudUi.Picture("Portrait", out _, 300, 320, "heroes/" + hero + "/portrait").At(Spot.BottomLeft).SetParent(body, worldPositionStays: false);
        // Tall enough for four lines with room to the rim: the longer languages need all four.
        var bubble = HudUi.Back("Line", PanelKind.Raised, Tone.Slate, 580, 215).At(Spot.TopLeft, 310, 0).With(
            HudUi.Caption("Text", out var text, Theme.Type.Body, 540, 180).At(Spot.Center));
        text.Wrap = true;
        bubble.GetComponent<PanelBody>()!.RaycastTarget = false;
        bubble.SetParent(body, worldPositionStays: false);
        Animate.Popup(root, openOnEnable: true);
        root.AddComponent<GuidePlace>().Body = body;
        return root;
    }
}
