using System.Globalization;
using System.Numerics;
using Tornaby.Client.Deck;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Skins;

/// <summary>
/// Where the hero stands in the skin panel: the figure slides out and the next one in at each arrow, and a
/// skin whose pack has not arrived shows a bar that fills at most half a bar a second until it is there.
/// </summary>
public sealed class SkinStage : Behaviour
{
    public const float FillPerSecond = 0.5f;
    public const float SlideSeconds = 0.25f;

    /// <summary>The picture a living model is drawn into, in design pixels.</summary>
    public static readonly Vector2 LiveSize = new(520f, 560f);

    private int helperID = -1;
    private PrivateSkinRenderToTextureHelper? rigs;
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

    /// <summary>
    /// The hero in that look as a living model drawn by an off-screen rig; the still figure when no model
    /// can be had (a hero whose figure has no model yet).
    /// </summary>
    public void ShowLive(UnitName hero, string? skinID, Sprite? still, int step)
    {
        var handOut = PrivateSkinRenderToTextureHelper.Instance;
        if (helperID < 0 || handOut != rigs)
        {
            rigs = handOut;
            helperID = handOut.SignUpForAHelper();
        }

        var rig = handOut.GetHelper(helperID);
        if (rig is null || !rig.EnableRendering(skinID, false, false, this, hero))
        {
            rig?.DisableRendering(this);
            ShowFigure(still, step);
            return;
        }

        rig.SetCustomRenderTextureFullHeigt((int)LiveSize.X, (int)LiveSize.Y, false, 0.95f);
        ShowFigure(rig.TargetTexture, step);
        Figure.Object.Rect.SizeDelta = LiveSize;
    }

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
        StopLive();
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

    protected override void OnDisable() => StopLive();

    protected override void OnDestroy()
    {
        StopLive();
        if (helperID >= 0 && rigs.Exists())
        {
            rigs!.WithdrawHelper(helperID);
        }

        helperID = -1;
    }

    private void StopLive()
    {
        if (helperID >= 0 && rigs.Exists())
        {
            rigs!.GetHelper(helperID)?.DisableRendering(this);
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
