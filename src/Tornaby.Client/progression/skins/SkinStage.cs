using System.Globalization;
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client.Skins;

/// <summary>
/// Where the hero stands in the skin panel: the figure slides out and the next one in at each arrow, and a
/// skin whose pack has not arrived shows a bar that fills at most half a bar a second until it is there.
/// </summary>
public sealed class SkinStage : Behaviour
{
    public const float FillPerSecond = 0.5f;
    public const float SlideSeconds = 0.25f;

    private float shown;
    private float dotTimer;
    private int dots;
    private float slide;
    private int direction;

    public Image Figure { get; set; } = null!;

    public SceneObject Loading { get; set; } = null!;

    public ProgressBar Bar { get; set; } = null!;

    /// <summary>The skin whose pack is awaited; none while the figure shows.</summary>
    public string? Waiting { get; private set; }

    /// <summary>The awaited pack has arrived and the bar is full.</summary>
    public Action<string>? Downloaded { get; set; }

    public void ShowFigure(Sprite? figure, int step)
    {
        Waiting = null;
        Loading.SetActive(false);
        Figure.Object.SetActive(true);
        Figure.Sprite = figure;
        if (figure is not null)
        {
            var side = MathF.Min(560f / figure.Size.X, 560f / figure.Size.Y);
            Figure.Object.Rect.SizeDelta = figure.Size * side;
        }

        direction = step;
        slide = step == 0 ? 0f : SlideSeconds;
        Place();
    }

    public void ShowProgressBar(string skinID)
    {
        Waiting = skinID;
        shown = 0f;
        dots = 0;
        dotTimer = 0.5f;
        Figure.Object.SetActive(false);
        Loading.SetActive(true);
        Write();
    }

    protected override void Update()
    {
        if (slide > 0f)
        {
            slide = MathF.Max(0f, slide - Time.DeltaTime);
            Place();
        }

        if (Waiting is not { } skin)
        {
            return;
        }

        var target = SkinManager.GetDownloadProgress(skin);
        shown = MathF.Min(target, shown + (FillPerSecond * Time.DeltaTime));
        dotTimer -= Time.DeltaTime;
        if (dotTimer <= 0f)
        {
            dotTimer += 0.5f;
            dots = (dots + 1) % 4;
        }

        Write();
        if (shown >= 1f)
        {
            Waiting = null;
            Downloaded?.Invoke(skin);
        }
    }

    private void Write()
    {
        Bar.Value = shown;
        Bar.Caption = Texts.Format("KEY_LOADING", new string('.', dots));
    }

    // The new figure comes in from the side the arrow points to.
    private void Place()
    {
        var t = slide / SlideSeconds;
        Figure.Object.Rect.AnchoredPosition = new Vector2(direction * 300f * t * t, 0f);
        Figure.Color = Color.White.WithAlpha(1f - (t * 0.8f));
    }

    internal static string N(int value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture));
}
