using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Main;
using Tornaby.Client.Menus.Pages.Topbar;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Automation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tutorial;

/// <summary>The tutorial's big line across the top of the screen: it pops in with its text and leaves by itself.</summary>
public sealed class TutScreenMessage : Behaviour
{
    public const float ShowSeconds = 3.5f;

    /// <summary>From the top of the screen: in a battle above the health bars, in the menu under the tutorial's bar.</summary>
    public const float BattleTop = 135f;

    public const float UnderProgressTop = 250f;

    /// <summary>The line's own size; in the top bar's gap it takes the gap's.</summary>
    public static readonly Vector2 Size = new(1500, 130);

    // Window pixels kept clear between the line and the top bar's pieces on either side.
    private const float BarMargin = 16f;

    private UpFrameManager? topBar;
    private MainPage? mainPage;
    private bool fitted;
    private float? pageTop;
    private float lineTop = BattleTop;

    public Text Label { get; set; } = null!;

    /// <summary>Shows the line at its usual height, or <paramref name="top"/> units from the top where a page needs that space.</summary>
    public void Show(string text, float? top = null)
    {
        Label.Value = text;
        pageTop = top;
        fitted = false;
        PlaceAtTop();
        FitPage();
        Object.SetActive(true);
        Object.GetComponent<Animator>()?.ResetTrigger("close");
        Object.GetComponent<Animator>()?.SetTrigger("open");
        CancelInvoke(Hide);
        Invoke(Hide, ShowSeconds);
    }

    /// <summary>Takes the line away before its time: what it asked for has been done.</summary>
    public void Hide()
    {
        CancelInvoke(Hide);
        if (Object.ActiveSelf)
        {
            // An "open" latched by a line shown over the open one would bring it straight back.
            Object.GetComponent<Animator>()?.ResetTrigger("open");
            Object.GetComponent<Animator>()?.SetTrigger("close");
        }
    }

    /// <summary>The window's rect between the player's panel and the money in the top bar, or null when there is no gap.</summary>
    public static Engine.Maths.Rect? TopBarGap(UpFrameManager bar)
    {
        var player = ScreenQuery.ScreenRect(bar.ProfileButton.Object.Rect);
        var money = ScreenQuery.ScreenRect(bar.goldImage.Parent!.Rect);

        // Right to left the bar is mirrored: the gap lies between whichever two ends face each other.
        var (left, right) = player.X <= money.X ? (player, money) : (money, player);
        var min = new Vector2(left.XMax + BarMargin, MathF.Min(player.YMin, money.YMin));
        var max = new Vector2(right.XMin - BarMargin, MathF.Max(player.YMax, money.YMax));
        return max.X > min.X ? Engine.Maths.Rect.FromMinMax(min, max) : null;
    }

    /// <summary>
    /// The window's rect across a band (window pixels, y up) between the main page's pieces down its left
    /// and those down its right, each kept <see cref="BarMargin"/> away; null when they leave no gap.
    /// </summary>
    public static Engine.Maths.Rect? SideGap(MainPage page, float bandMin, float bandMax)
    {
        var middle = Screen.Width * 0.5f;
        var left = 0f;
        var right = (float)Screen.Width;
        foreach (var child in page.Object.Children)
        {
            if (!child.ActiveSelf)
            {
                continue;
            }

            var piece = ScreenQuery.ScreenRect(child.Rect);
            if (piece.YMax <= bandMin || piece.YMin >= bandMax || piece.Width <= 0f)
            {
                continue;
            }

            // Pieces that cross the middle (the page's fillers, the heroes) are not sides.
            if (piece.XMax < middle)
            {
                left = MathF.Max(left, piece.XMax + BarMargin);
            }
            else if (piece.XMin > middle)
            {
                right = MathF.Min(right, piece.XMin - BarMargin);
            }
        }

        return right > left ? Engine.Maths.Rect.FromMinMax(new Vector2(left, bandMin), new Vector2(right, bandMax)) : null;
    }

    // While the line shows the page may change under it.
    protected override void LateUpdate() => FitPage();

    // Over the heroes page's deck the line would hide the heroes it talks about: there it sits in the top bar.
    // On the main page it would run over the buttons down either side: there it keeps between them.
    private void FitPage()
    {
        var state = MenuManager.Instance?.GetMenuState();
        if (state == MenuState.Deck && !topBar.Exists())
        {
            topBar = World.FindFirst<UpFrameManager>();
        }

        if (state == MenuState.Main && !mainPage.Exists())
        {
            mainPage = World.FindFirst<MainPage>();
        }

        if (state == MenuState.Deck && topBar is not null && TopBarGap(topBar) is { } gap)
        {
            TutorialOverlay.FitInto(Object, gap);
            Label.Object.Rect.SizeDelta = Object.Rect.SizeDelta;

            // One line, made smaller as needed: two would crowd the bar's height.
            Label.Wrap = false;
            fitted = true;
        }
        else if (state == MenuState.Main && mainPage is not null && SideGap(mainPage, BandMin(), BandMax()) is { } sides)
        {
            TutorialOverlay.FitInto(Object, sides);
            Label.Object.Rect.SizeDelta = Object.Rect.SizeDelta;
            Label.Wrap = true;
            fitted = true;
        }
        else if (fitted)
        {
            fitted = false;
            PlaceAtTop();
        }
    }

    // The band the line takes at its usual height, in window pixels from the bottom.
    private float BandMax() => Screen.Height - (lineTop * TutorialOverlay.ScaleFactor());

    private float BandMin() => BandMax() - (Size.Y * TutorialOverlay.ScaleFactor());

    private void PlaceAtTop()
    {
        Object.Rect.SizeDelta = Size;
        Label.Object.Rect.SizeDelta = Size;
        Label.Wrap = true;
        var underBar = World.FindFirst<TutorialProgress>() is { } progress && progress.Object.GetChild(0).ActiveSelf;
        lineTop = pageTop ?? (underBar ? UnderProgressTop : BattleTop);
        Object.Pin(Spot.Top, 0, lineTop);
    }
}
