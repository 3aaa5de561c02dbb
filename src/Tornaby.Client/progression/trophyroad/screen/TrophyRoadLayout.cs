using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Progression;

/// <summary>The road page's tree: the way back and the trophies on top, the strip with its bars, and the ways back to the trophies.</summary>
public static class TrophyRoadLayout
{
    public const int Views = 10;
    private const float StripWidth = 1840f;
    private const float BarHeight = 30f;

    // The return buttons' top: beside the road's rewards, as on the design's screen.
    private const float ArrowTop = (1080f / 2f) - 20f - (Theme.Size.SmallIconButton / 2f);

    public static SceneObject Build()
    {
        var page = Ui.Box(0, 0).Named("TrophyRoad").Fill();
        var back = Ui.IconButton(IconKind.Back, Tone.Blue, out var backButton).Named("RoadBack").Pin(Spot.TopLeft, Theme.Space.Edge, 186);
        back.SetParent(page, worldPositionStays: false);
        var title = Ui.Text(out _, Theme.Type.Title, Texts.Get("KEY_TROPHY_ROAD")).Fitted(900).Pin(Spot.Top, 0, 200);
        title.SetParent(page, worldPositionStays: false);
        var trophies = Ui.Well(Ui.Row(Ui.Picture("menu/icon-trophy", 56, 56), Ui.Text(out var trophyText, Theme.Type.Body).Fitted(160)).Spaced(Theme.Space.Tight).Padded(Theme.Space.Tight))
            .Named("RoadTrophies").Pin(Spot.TopRight, Theme.Space.Edge + 20, 196);
        trophies.SetParent(page, worldPositionStays: false);

        // Under the title where the design has it, so a taller window adds its room below the road.
        var strip = Ui.Strip(out var scroller, StripWidth, RoadColumn.Height, Views, RoadColumn.Build).Named("RoadStrip");
        strip.Pin(Spot.Top, 0, Engine.Rendering.Canvas.DesignSize.Y - 30 - strip.Rect.SizeDelta.Y);
        strip.SetParent(page, worldPositionStays: false);
        var scroll = strip.GetComponent<ScrollRect>()!;
        scroll.MovementType = MovementType.Clamped;
        var content = scroll.Content!.Object;
        var best = Bar(content, "ignoredTrack", Theme.Well, out var track);
        var bestFill = Fill(track, "BestFill", Theme.TextGold.WithAlpha(0.45f));
        var currentFill = Fill(track, "CurrentFill", Theme.TextGold);
        var tutorial = Bar(content, "ignoredTutorialBar", Color.Hex("#5cc6ff"), out _);
        best.SetAsFirstSibling();
        tutorial.SetAsFirstSibling();

        // Each return button shows while the view lies to its side of the player's trophies, so it stands
        // at the other edge, pointing the way the trophies are.
        var left = Ui.IconButton(IconKind.Back, Tone.Gold, out var leftButton, Theme.Size.SmallIconButton).Named("ToTrophiesLeft").Pin(Spot.TopRight, 10, ArrowTop);
        left.GetChild(0).Transform.LocalScale = new Vector2(-1, 1);
        left.SetParent(page, worldPositionStays: false);
        var right = Ui.IconButton(IconKind.Back, Tone.Gold, out var rightButton, Theme.Size.SmallIconButton).Named("ToTrophiesRight").Pin(Spot.TopLeft, 10, ArrowTop);
        right.SetParent(page, worldPositionStays: false);

        var road = page.AddComponent<TrophyRoadUI>();
        (road.Scroller, road.Scroll, road.TrophyText) = (scroller, scroll, trophyText);
        (road.TutorialBar, road.TrophyTrack, road.CurrentFill, road.BestFill) = (tutorial.Rect, track, currentFill, bestFill);
        (road.ToTrophiesLeft, road.ToTrophiesRight) = (left, right);
        backButton.AddListener(road.GotoMainMenu);
        leftButton.AddListener(road.GotoCurrentTrophy);
        rightButton.AddListener(road.GotoCurrentTrophy);
        left.SetActive(false);
        right.SetActive(false);
        return page;
    }

    private static SceneObject Bar(SceneObject content, string name, Color color, out RectTransform rect)
    {
        var bar = new SceneObject(name, null, ui: true);
        var image = bar.AddComponent<Image>();
        (image.Color, image.CornerRadius, image.RaycastTarget) = (color, BarHeight / 2f, false);
        bar.SetParent(content, worldPositionStays: false);
        rect = bar.Rect;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 0.5f);
        rect.SizeDelta = new Vector2(0, BarHeight);
        return bar;
    }

    private static RectTransform Fill(RectTransform track, string name, Color color)
    {
        Bar(track.Object, name, color, out var rect);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(0, BarHeight - 8);
        return rect;
    }
}
