using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Pages;

/// <summary>
/// The menu's toast line: one short message over everything, which rises a little and fades after a while.
/// White informs or refuses, red reports a failure; gains are yellow (gold), green (gems) or blue (experience).
/// A new toast replaces the one on show.
/// </summary>
public sealed class PageToast : Behaviour
{
    public const float Seconds = 2f;
    public const int SortingOrder = 200;

    public static readonly Color GoldColor = new(1f, 0.922f, 0.016f);
    public static readonly Color GemColor = new(0f, 1f, 0f);
    public static readonly Color XpColor = Constants.blueColor;

    private const float Width = 1500f;

    // Where the line may stand, up (+) or down (-) from its usual place, in the order it tries them.
    private static readonly float[] Steps = [0f, -110f, 110f, -220f, -330f, -440f];

    // How often a line on show looks again whether it still covers nothing.
    private const float LookSeconds = 0.1f;

    private float shown = float.MaxValue;
    private float speed = 1f;
    private float looked;
    private Vector2 home;
    private Vector2 place;

    public Text Label { get; private set; } = null!;

    public CanvasGroup Group { get; private set; } = null!;

    /// <summary>What the toast says now, empty when none shows.</summary>
    public string Showing => Object.ActiveInHierarchy && Group.Alpha > 0 ? Label.Value : "";

    /// <summary>Shows the text (already in the player's language) in the scene's toast line, made on first use.</summary>
    public static void Show(string text, Color color, float speed = 1f)
    {
        // In the menu the controller's toast line takes it; elsewhere this line does.
        if (MenuManager.Instance?.GetScreenMessage() is { } line)
        {
            line.ShowMessage(text, color, 1f, speed);
            return;
        }

        (World.FindFirst<PageToast>() ?? Build()).Play(text, color, speed);
    }

    public static void Info(string key) => Show(Texts.Get(key), Color.White);

    public static void Error(string key, float speed = 1f) => Show(Texts.Get(key), Theme.TextRed, speed);

    private static PageToast Build()
    {
        var root = Ui.Screen("Toast", Ui.Text(out var label, Theme.Type.Title).Width(Width).Pin(Spot.Top, 0, 190).Named("ToastLine"));
        var canvas = root.GetComponent<Canvas>()!;
        canvas.SortingOrder = SortingOrder;
        canvas.Raycasts = false;
        var toast = root.AddComponent<PageToast>();
        toast.Label = label;
        toast.Group = label.Object.AddComponent<CanvasGroup>();
        toast.Group.BlocksRaycasts = false;
        toast.Group.Alpha = 0;
        toast.home = label.Rect.AnchoredPosition;
        return toast;
    }

    private void Play(string text, Color color, float pace)
    {
        Label.Value = text;
        Label.Color = color;
        // The line is as wide as its words, and stands where it covers no button or title on show.
        Label.Rect.SizeDelta = new Vector2(MathF.Min(Width, Label.PreferredWidth + 24f), Label.Rect.SizeDelta.Y);
        place = Widgets.ToastPlace.Choose(Label.Rect, Places());
        speed = MathF.Max(0.1f, pace);
        (shown, looked) = (0, 0);
        Group.Alpha = 1;
    }

    private Vector2[] Places() => [.. Steps.Select(step => home + new Vector2(0, step))];

    protected override void Update()
    {
        if (shown > Seconds)
        {
            return;
        }

        shown += Time.UnscaledDeltaTime * speed;
        Label.Rect.AnchoredPosition += new Vector2(0, 30f * Time.UnscaledDeltaTime * speed);

        // A box that opens, or a popup still growing in, may come to stand under the line: it moves clear again.
        looked += Time.UnscaledDeltaTime;
        if (looked >= LookSeconds)
        {
            looked = 0;
            place = Widgets.ToastPlace.Keep(Label.Rect, place, Places());
        }

        // Holds for most of its time, then fades.
        Group.Alpha = Math.Clamp((Seconds - shown) / 0.4f, 0f, 1f);
    }
}
