using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Presentation;

/// <summary>
/// Builds a health bar: "HealthBar" for this device's side (green), "EnemyHealthBar" for the other (red).
/// The slider comes first, the indicator row second, each of the 48 indicators at its own child index.
/// </summary>
public static class HealthBarBuilder
{
    public const float Width = 168f;
    public const float Height = 34f;
    public const float IndicatorSize = 44f;

    /// <summary>Status icons side by side on a line; more go on lines above, so the icons stay over their own bar.</summary>
    public const int IndicatorsPerLine = 3;

    /// <summary>How far (world units) the level badge, the bar's tallest part, reaches over the bar's middle.</summary>
    public static float BadgeReach => BadgeSize / 2f / SvgSprite.ArtUnitsPerWorldUnit;

    private const float Inset = 4f;
    private const float BadgeSize = 50f;
    private const float BadgeOffset = -6f;
    private const float IndicatorSpacing = 14f;

    /// <summary>
    /// The width (design units) from one hero's middle to the next that keeps their bars apart: half a bar, the
    /// next bar's badge where it sticks out past that bar's left end, half that bar, and a little air.
    /// </summary>
    public const float Room = Width - BadgeOffset + (BadgeSize / 2f) + 8f;

    // The indicators stand this far over the bar's top: past the level badge's rim and a little air, so no
    // icon's point or edge touches the bar.
    private const float IndicatorLift = ((BadgeSize - Height) / 2f) + 6f;

    // The level badge covers the bar's left end; the fill starts past it, so a nearly beaten hero still shows red.
    private const float FillLeft = (BadgeSize / 2f) - 6f + 2f;
    private static readonly TextStyle HitPointStyle = new(24f, 4.5f, Theme.Text);
    private static readonly TextStyle LevelStyle = new(25f, 4.5f, Theme.Text);
    private static readonly TextStyle CountStyle = new(22f, 4f, Theme.Text);

    public static HealthBar Create(bool isMine, int level, float maxHitPoint, SceneObject? parent = null)
    {
        var root = Node(isMine ? "HealthBar" : "EnemyHealthBar", parent);
        root.Rect.SizeDelta = new Vector2(Width, Height);
        root.Rect.Pivot = new Vector2(0.5f, 0f);
        root.AddComponent<CanvasGroup>();

        var slider = Node("Slider", root);
        slider.Rect.Stretch();
        Picture(slider, "healthbar-frame");
        var trail = Filled(Node("LerpHit", slider), "healthbar-trail");
        var fill = Filled(Node("Fill", slider), isMine ? "healthbar-fill-own" : "healthbar-fill-enemy");
        var dividers = Dividers(slider);
        var texts = Node("Texts", slider);
        texts.Rect.Stretch();
        var hitPoints = Label(Node("HitPoints", texts), HitPointStyle);
        hitPoints.Object.Rect.Stretch(BadgeSize / 2f, 0, 0, 0);
        var badge = Node("Level", texts);
        badge.Rect.AnchorMin = badge.Rect.AnchorMax = new Vector2(0f, 0.5f);
        badge.Rect.SizeDelta = new Vector2(BadgeSize, BadgeSize);
        badge.Rect.AnchoredPosition = new Vector2(BadgeOffset, 0f);
        Picture(badge, "healthbar-level");
        var levelText = Label(Node("LevelText", badge), LevelStyle);
        levelText.Object.Rect.Stretch();
        var league = Node("LeagueTarget", texts);
        league.Rect.AnchorMin = league.Rect.AnchorMax = new Vector2(1f, 0.5f);
        league.Rect.SizeDelta = new Vector2(36f, 36f);
        league.Rect.AnchoredPosition = new Vector2(20f, 0f);
        Picture(league, "league-target");
        var leagueLevel = Label(Node("LeagueLevel", league), CountStyle);
        leagueLevel.Object.Rect.Stretch();
        league.SetActive(false);

        var bar = root.AddComponent<HealthBar>();
        bar.Bind(isMine, maxHitPoint, fill, trail, hitPoints, levelText, league, leagueLevel, dividers, IndicatorRow(root));
        bar.SetLevel(level);
        bar.SetHitPoints(maxHitPoint);
        return bar;
    }

    /// <summary>
    /// Puts a bar over a hero in the world: a world canvas of its own, design units scaled to world
    /// units as the figures are, at an offset from the hero's feet. Give it the hero's root, not the
    /// mirrored body, so its numbers never read backwards.
    /// </summary>
    public static void Attach(HealthBar bar, SceneObject hero, Vector2 offset, string sortingLayer = "Default")
    {
        var root = bar.Object;
        root.SetParent(hero, worldPositionStays: false);
        var canvas = root.GetComponent<Canvas>() ?? root.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.World;
        canvas.SortingLayer = sortingLayer;
        var scale = 1f / SvgSprite.ArtUnitsPerWorldUnit;
        root.Transform.LocalScale = new Vector2(scale, scale);
        root.Transform.LocalPosition = offset;
    }

    private static SceneObject Dividers(SceneObject slider)
    {
        var root = Node("Dividers", slider);
        root.Rect.Stretch(FillLeft, Inset, Inset, Inset);
        return root;
    }

    /// <summary>
    /// Stands one divider at each round step below the maximum, reusing the ones already there and hiding
    /// the rest; gives how many show.
    /// </summary>
    internal static int LayDividers(SceneObject root, float maxHitPoint)
    {
        var count = HealthBar.DividersFor(maxHitPoint);
        var step = HealthBar.StepFor(maxHitPoint);
        for (var i = 0; i < Math.Max(count, root.Children.Count); i++)
        {
            if (i >= count)
            {
                root.Children[i].SetActive(false);
                continue;
            }

            SceneObject divider;
            if (i < root.Children.Count)
            {
                divider = root.Children[i];
            }
            else
            {
                divider = Node("VerticalBar", root);
                divider.Rect.SizeDelta = new Vector2(3f, 0f);
                Picture(divider, "healthbar-divider");
            }

            var x = (i + 1) * step / maxHitPoint;
            divider.Rect.AnchorMin = new Vector2(x, 0f);
            divider.Rect.AnchorMax = new Vector2(x, 1f);
            divider.SetActive(true);
        }

        return count;
    }

    private static HealthIndicator[] IndicatorRow(SceneObject root)
    {
        var row = Node("Indicators", root);
        var grid = row.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(IndicatorSize, IndicatorSize);
        grid.Spacing = new Vector2(IndicatorSpacing, IndicatorSpacing);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = IndicatorsPerLine;
        grid.StartCorner = GridCorner.LowerLeft;
        grid.ChildAlignment = TextAlign.Bottom;
        var fitter = row.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
        row.Rect.AnchorMin = row.Rect.AnchorMax = new Vector2(0.5f, 1f);
        row.Rect.Pivot = new Vector2(0.5f, 0f);
        row.Rect.AnchoredPosition = new Vector2(0f, IndicatorLift);
        var indicators = new HealthIndicator[BattleArt.Indicators.Count];
        for (var i = 0; i < indicators.Length; i++)
        {
            var icon = Node(BattleArt.Indicators[i], row).Size(IndicatorSize, IndicatorSize);
            var image = icon.AddComponent<Image>();
            image.Sprite = SpriteLibrary.Get(BattleArt.Indicator(i));
            image.RaycastTarget = false;
            var count = Label(Node("Count", icon), CountStyle);
            count.Alignment = TextAlign.BottomRight;
            count.Object.Rect.Stretch(0, -8f, -8f, 0);
            var mark = Node("Mark", icon).Size(IndicatorSize * 0.5f, IndicatorSize * 0.5f).AddComponent<Image>();
            mark.RaycastTarget = false;
            mark.Object.Rect.AnchorMin = mark.Object.Rect.AnchorMax = Vector2.Zero;
            mark.Object.Rect.AnchoredPosition = new Vector2(6f, 10f);
            indicators[i] = icon.AddComponent<HealthIndicator>();
            indicators[i].Count = count;
            indicators[i].Mark = mark;
            indicators[i].Show(false, 0);
        }

        return indicators;
    }

    private static SceneObject Node(string name, SceneObject? parent) => new(name, parent, ui: true);

    private static void Picture(SceneObject node, string piece)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = SpriteLibrary.Get(BattleArt.Piece(piece));
        image.RaycastTarget = false;
    }

    private static Image Filled(SceneObject node, string piece)
    {
        node.Rect.Stretch(FillLeft, Inset, Inset, Inset);
        var image = node.AddComponent<Image>();
        image.Sprite = SpriteLibrary.Get(BattleArt.Piece(piece));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.RaycastTarget = false;
        return image;
    }

    private static Text Label(SceneObject node, TextStyle style)
    {
        var text = node.AddComponent<Text>();
        style.ApplyTo(text);
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }
}
