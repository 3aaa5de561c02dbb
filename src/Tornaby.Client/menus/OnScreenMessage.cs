using System.Collections;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus;

/// <summary>
/// The menu's toast line: one line of text in a dark pill that rises into view, stays a moment and
/// fades. A new toast replaces the one on show.
/// </summary>
public sealed class OnScreenMessage : Behaviour
{
    public const float ShowSeconds = 2f;
    private const float FadeSeconds = 0.25f;

    // How often a line on show looks again whether it still covers nothing.
    private const float LookSeconds = 0.1f;

    // Where the line may stand, up (+) or down (-) from its usual place, in the order it tries them.
    private static readonly float[] Steps = [0f, -110f, 110f, -220f, 220f, -330f, 330f, 440f];

    private Routine? running;
    private System.Numerics.Vector2? rest;

    public Text Label { get; set; } = null!;

    public CanvasGroup Group { get; set; } = null!;

    /// <summary>How far below its place the pill starts rising; 0 fades it in where it stands.</summary>
    public float Rise { get; set; } = 30f;

    /// <summary>The text on show, empty when none is.</summary>
    public string Current => Group.Alpha > 0f ? Label.Value : "";

    public static OnScreenMessage Build(SceneObject parent)
    {
        var pill = Ui.Well(Ui.Text(out var label, Theme.Type.Body).Padded(Theme.Space.Pad, Theme.Space.Tight)).Named("Toast").Pin(Spot.Center, 0, -140);
        pill.SetParent(parent, worldPositionStays: false);
        return Attach(pill, label);
    }

    /// <summary>Makes a built pill a toast line that shows its text in <paramref name="label"/>.</summary>
    public static OnScreenMessage Attach(SceneObject pill, Text label)
    {
        var toast = pill.AddComponent<OnScreenMessage>();
        toast.Label = label;
        toast.Group = pill.AddComponent<CanvasGroup>();
        toast.Group.Alpha = 0f;
        toast.Group.BlocksRaycasts = false;
        return toast;
    }

    /// <summary>
    /// Shows a line in the given colour; scale and speed stretch its size and its timing, and a page whose own
    /// labels stand where the line does lifts it <paramref name="lift"/> units above its usual place.
    /// </summary>
    public void ShowMessage(string text, Color color, float scale, float speed, float lift = 0f)
    {
        Label.Value = text;
        Label.Color = color;
        Object.Transform.LocalScale = new System.Numerics.Vector2(scale, scale);
        StopRoutine(running);
        running = StartRoutine(Play(MathF.Max(0.1f, speed), lift));
    }

    private IEnumerator Play(float speed, float lift)
    {
        var rect = Object.Rect;

        // Its place is taken once: a toast that replaces one still rising would otherwise settle lower each time.
        // Of the places around it, the line takes the first that covers no button or title on show.
        var home = (rest ??= rect.AnchoredPosition) + new System.Numerics.Vector2(0, lift);

        // Unseen for one frame, while the pill takes the size of its new words.
        Group.Alpha = 0f;
        yield return Wait.Frame;
        var places = Steps.Select(step => home + new System.Numerics.Vector2(0, step)).ToArray();
        var place = Widgets.ToastPlace.Choose(rect, places);
        // A box that opens, or a popup still growing in, may come to stand under the line: it moves clear again.
        var looked = 0f;
        for (var t = 0f; t < FadeSeconds; t += Time.UnscaledDeltaTime * speed)
        {
            var k = Mathf.Clamp01(t / FadeSeconds);
            Group.Alpha = k;
            rect.AnchoredPosition = place + new System.Numerics.Vector2(0, -Rise * (1f - k));
            place = LookAgain(rect, place, places, ref looked);
            yield return Wait.Frame;
        }

        Group.Alpha = 1f;
        rect.AnchoredPosition = place;
        for (var held = 0f; held < ShowSeconds / speed; held += Time.UnscaledDeltaTime)
        {
            place = LookAgain(rect, place, places, ref looked);
            yield return Wait.Frame;
        }

        for (var t = 0f; t < FadeSeconds; t += Time.UnscaledDeltaTime * speed)
        {
            Group.Alpha = 1f - Mathf.Clamp01(t / FadeSeconds);
            yield return Wait.Frame;
        }

        Group.Alpha = 0f;
    }

    private static System.Numerics.Vector2 LookAgain(RectTransform rect, System.Numerics.Vector2 place, System.Numerics.Vector2[] places, ref float looked)
    {
        looked += Time.UnscaledDeltaTime;
        if (looked < LookSeconds)
        {
            return place;
        }

        looked = 0f;
        return Widgets.ToastPlace.Keep(rect, place, places);
    }
}
