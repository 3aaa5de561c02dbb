/*
 * Tests the hero health bar: divider spacing, fill and text, level badge, indicator slots, idle
 * allocations, and two rendered pictures. The bars come from HealthBarBuilder and are then changed
 * through their own setters. World, SpriteLibrary and Strict are static, so the constructor clears
 * them and adds a camera, Dispose clears up again, and the shared "World" collection keeps xUnit
 * from running these tests in parallel with others in it. Strict is switched on for each test, and
 * several end by asserting that it gathered no faults.
 */
using System.Numerics;
using SkiaSharp;
using Tornaby.Client.Battle.Presentation;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tests.Battle;

[Collection("World")]
public sealed class HealthBarTests : IDisposable
{
    public HealthBarTests()
    {
        World.Reset();
        SpriteLibrary.Clear();
        Strict.Clear();
        Strict.Enabled = true;
        new SceneObject("camera").AddComponent<Camera>().Background = Theme.Well;
    }

    public void Dispose()
    {
        // Strict is static too, so it is switched off here and does not stay on for tests that
        // never asked for it.
        Strict.Enabled = false;
        SpriteLibrary.Clear();
        World.Reset();
    }

    // Up to a thousand points one divider per 50; stronger heroes get the next round step that keeps the bar
    // to as few dividers as a thousand points carry, never a denser, darker bar.
    [Theory]
    [InlineData(49f, 50f, 0)]
    [InlineData(50f, 50f, 0)]
    [InlineData(51f, 50f, 1)]
    [InlineData(120f, 50f, 2)]
    [InlineData(1000f, 50f, 19)]
    [InlineData(1001f, 100f, 10)]
    [InlineData(2000f, 100f, 19)]
    [InlineData(2137f, 250f, 8)]
    [InlineData(3086f, 250f, 12)]
    [InlineData(12000f, 1000f, 11)]
    [InlineData(1e7f, 10000f, 19)]
    public void Dividers_OnePerRoundStepBelowTheMaximum(float maxHitPoint, float step, int expected)
    {
        // A divider stands at each multiple of the step strictly below the maximum: 50 has none,
        // 51 has one, and 1000 has 19 because the twentieth would fall on the bar's end. At 1001 a
        // step of 50 would need 20, so the step becomes 100 and 10 remain. At 2137 a step of 100
        // would need 21, so 250 is taken and gives 8.
        Assert.Equal(step, HealthBar.StepFor(maxHitPoint));
        var bar = HealthBarBuilder.Create(true, 1, maxHitPoint);
        Assert.Equal(expected, bar.DividerCount);
        Assert.All(bar.DividerRoot.Children, divider => Assert.Equal("VerticalBar", divider.Name));
        for (var i = 0; i < bar.DividerCount; i++)
        {
            // Anchors are fractions of the bar's width: with a maximum of 120 the dividers stand
            // at 50/120 and 100/120.
            Assert.Equal((i + 1) * step / maxHitPoint, bar.DividerRoot.Children[i].Rect.AnchorMin.X, 4);
        }
    }

    /// <summary>
    /// The fill is clamped to 0..1 but the text is not: 500 of 300 fills the bar and still reads
    /// "500", and -12 empties it and reads "-12". Fractions round up, so 163.2 reads "164" and a
    /// hero with a sliver of health left never shows 0.
    /// </summary>
    [Theory]
    [InlineData(500f, 1f, "500")]
    [InlineData(163.2f, 163.2f / 300f, "164")]
    [InlineData(0f, 0f, "0")]
    [InlineData(-12f, 0f, "-12")]
    public void HitPoints_FillClampedAndTextRoundedUp(float hitPoint, float value, string text)
    {
        var bar = HealthBarBuilder.Create(false, 4, 300f);
        bar.SetHitPoints(hitPoint);
        Assert.Equal(value, bar.Value, 4);
        // No frame has been stepped, so the trail must match the fill as soon as the setter
        // returns.
        Assert.Equal(value, bar.Trail.FillAmount, 4);
        Assert.Equal(text, bar.HitPointText.Value);
    }

    // Scripted battles give heroes a new maximum after their bars are built: a full hero must read full, and the
    // dividers follow the new maximum both ways.
    [Theory]
    [InlineData(600f, 150f, 150f, 1f, 2)]
    [InlineData(600f, 420f, 300f, 300f / 420f, 8)]
    [InlineData(150f, 2137f, 2137f, 1f, 8)]
    public void NewMaximum_RescalesFillAndDividers(float built, float max, float hitPoint, float value, int dividers)
    {
        var bar = HealthBarBuilder.Create(false, 1, built);
        // The maximum goes first so that the hit points are measured against it: 300 of 420 fills
        // about 0.714, where the built maximum of 600 would give 0.5.
        bar.SetMaxHitPoints(max);
        bar.SetHitPoints(hitPoint);
        Assert.Equal(value, bar.Value, 4);
        Assert.Equal(dividers, bar.DividerCount);
        // A bar built for 600 has 11 dividers and needs 2 at 150. Surplus ones may stay as
        // inactive children, so the comparison takes active ones alone.
        var shown = bar.DividerRoot.Children.Where(d => d.ActiveSelf).ToList();
        Assert.Equal(dividers, shown.Count);
        for (var i = 0; i < shown.Count; i++)
        {
            Assert.Equal((i + 1) * HealthBar.StepFor(max) / max, shown[i].Rect.AnchorMin.X, 4);
        }
    }

    // The level badge sits over the bar's left end; the fill starts past it, so the last tenth of a hero's
    // health is still seen.
    [Fact]
    public void Fill_StartsPastTheLevelBadge()
    {
        var bar = HealthBarBuilder.Create(false, 1, 500f);
        World.Step(0.016f);
        var badge = bar.LevelText.Object.Parent!.Rect.GetWorldCorners();
        var fill = bar.Fill.Object.Rect.GetWorldCorners();
        var dividers = bar.DividerRoot.Rect.GetWorldCorners();
        // Corner 0 gives the left edge and corner 2 the right edge.
        Assert.True(fill[0].X >= badge[2].X, $"fill starts at {fill[0].X}, badge ends at {badge[2].X}");
        // Dividers are placed as fractions of their root, so the root must begin where the fill
        // does or they would mark the wrong hit points.
        Assert.Equal(fill[0].X, dividers[0].X, 3);
    }

    [Fact]
    public void Template_KeepsSidesNamesAndIndicatorSlots()
    {
        var own = HealthBarBuilder.Create(true, 4, 210f);
        var enemy = HealthBarBuilder.Create(false, 7, 210f);
        Assert.Equal("HealthBar", own.Object.Name);
        Assert.Equal("EnemyHealthBar", enemy.Object.Name);
        Assert.Equal("7", enemy.LevelText.Value);
        enemy.SetLevel(8);
        Assert.Equal("8", enemy.LeagueLevelText.Value);
        Assert.NotSame(own.Fill.Sprite, enemy.Fill.Sprite);

        // The indicator row is the bar's second child, and its children follow the order of
        // BattleArt.Indicators. That order is what makes a slot number passed to SetIndicator mean
        // the right icon, so reordering the list changes the meaning of the numbers.
        var row = own.Object.Children[1];
        Assert.Equal(BattleArt.Indicators.Count, row.Children.Count);
        for (var i = 0; i < row.Children.Count; i++)
        {
            Assert.Equal(BattleArt.Indicators[i], row.Children[i].Name);
            Assert.False(row.Children[i].ActiveSelf);
        }

        own.SetIndicator(6, true, 2);
        Assert.True(own.Indicators[6].Shown);
        Assert.Equal("2", own.Indicators[6].Count.Value);
        Assert.Empty(Strict.Faults);
    }

    [Fact]
    public void AttachedBars_FloatOverHeroesInTheWorld_Picture()
    {
        var camera = Camera.Main!;
        camera.OrthographicSize = 12f;
        var arena = new SceneObject("Arena");
        arena.AddComponent<SpriteRenderer>().Sprite = SpriteLibrary.Get(BattleArt.Arena("arena_paris"));

        // The backdrop hangs from its top-left corner; scaled to the camera's 24 units of height.
        arena.Transform.LocalScale = new Vector2(24f / 27f, 24f / 27f);
        // Half the view is 12 units high, and at 16:9 it is 12 * 16 / 9 = 64/3 wide, so this is
        // the top-left corner of the camera's view.
        arena.Transform.LocalPosition = new Vector2(-64f / 3f, 12f);
        string[] figures = ["figures/hero-gunner", "figures/hero-butcher", "figures/hero-sniper"];
        var bars = new List<HealthBar>();
        for (var i = 0; i < 6; i++)
        {
            var mine = i < 3;
            var hero = new SceneObject("Hero");
            // Slots stand 4, 9.5 and 15 units from the middle, own heroes to the left and enemies
            // to the right, each slot half a unit higher than the one before.
            hero.Transform.LocalPosition = new Vector2((mine ? -1 : 1) * (4f + ((i % 3) * 5.5f)), -5.5f + ((i % 3) * 0.5f));
            var body = new SceneObject("Body", hero);
            var figure = body.AddComponent<SpriteRenderer>();
            figure.Sprite = SpriteLibrary.Get(figures[i % 3]);
            figure.SortingLayer = "Character" + (i % 3).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The body is mirrored, not the hero, because the bar hangs from the hero and its text
            // would be flipped along with it.
            body.Transform.LocalScale = new Vector2(mine ? 1f : -1f, 1f);
            var bar = HealthBarBuilder.Create(mine, 4, 300f);
            HealthBarBuilder.Attach(bar, hero, new Vector2(0f, 10.6f), "Character6");
            bar.SetHitPoints(300f - (i * 40f));
            // Spreads the six bars over slots 0, 7, 14, 21, 28 and 35, so the picture shows a
            // different icon on each.
            bar.SetIndicator((i * 7) % 48, true, 2);
            bars.Add(bar);
        }

        using var bitmap = Frames.Render(1920, 1080);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "tornaby-world-bars.png"), data.ToArray());
        Frames.Save(bitmap, "battle-world-bars");

        // 180 design units are 4.5 world units, centred over the hero.
        var rect = bars[4].Object.Rect.WorldRect;
        Assert.Equal(HealthBarBuilder.Width / SvgSprite.ArtUnitsPerWorldUnit, rect.Width, 3);
        // Bar 4 belongs to the enemy in slot 1, which stands at x = 9.5, so a bar left at the
        // origin would fail here.
        Assert.Equal(bars[4].Object.Parent!.Transform.Position.X, rect.Center.X, 3);
        Assert.Empty(Strict.Faults);
    }

    [Fact]
    public void Indicators_StandClearOfTheBarAndItsLevelBadge()
    {
        var bar = HealthBarBuilder.Create(true, 4, 1000f, Ui.Screen("Battle"));
        bar.SetIndicator(1, true, 0);
        Frames.Step();

        var icon = bar.Indicators[1].Object.Rect.WorldRect;
        var badge = bar.LevelText.Object.Parent!.Rect.WorldRect;
        Assert.True(icon.YMin > badge.YMax, $"the icon comes down to {icon.YMin}, the badge reaches {badge.YMax}");
        // The badge rises above the bar itself, which is why the icon is measured against the
        // badge and not just the bar's top.
        Assert.True(badge.YMax > bar.Object.Rect.WorldRect.YMax);
    }

    [Fact]
    public void Bars_AllocateNothingOnAnIdleFrame()
    {
        // The bare scene is measured first, so whatever an idle frame costs without bars is not
        // blamed on them.
        var empty = Frames.IdleBytes(warmUp: 30);
        var screen = Ui.Screen("Battle");
        for (var i = 0; i < 6; i++)
        {
            var bar = HealthBarBuilder.Create(i < 3, 4, 1000f, screen);
            bar.Object.Rect.AnchorMin = bar.Object.Rect.AnchorMax = Vector2.Zero;
            bar.Object.Rect.AnchoredPosition = new Vector2(200 + (i * 300), 700);
            bar.SetHitPoints(480f);
            // Keeps the trail at 0.7 apart from the fill at 0.48, so the measured scene includes a
            // bar that has just been hit.
            bar.Trail.FillAmount = 0.7f;
            bar.SetIndicator(i, true, 3);
            // Slots 0 to 5 and 47 down to 42 never meet, so each bar carries two separate
            // indicators.
            bar.SetIndicator(47 - i, true, 1);
        }

        Assert.Equal(empty, Frames.IdleBytes(warmUp: 30));
    }

    [Fact]
    public void SixBars_OverAnArena_Picture()
    {
        var screen = Ui.Screen("Battle");
        var backdrop = new SceneObject("Arena", screen, ui: true);
        backdrop.Rect.Stretch();
        backdrop.AddComponent<Image>().Sprite = SpriteLibrary.Get(BattleArt.Arena(BattleArt.BuiltInArena));
        var spots = new (float X, float Y, bool Mine, float Hp, float Max, int[] Shown)[]
        {
            (210, 760, true, 210, 210, []),
            (540, 740, true, 318, 400, [6]),
            (810, 720, true, 164, 300, [0, 25, 31, 24]),
            (1110, 720, false, 271, 300, [8, 24]),
            (1380, 740, false, 96, 250, [21, 13, 45, 46]),
            (1700, 760, false, 300, 1000, [3]),
        };
        string[] heroes = ["figures/hero-sniper", "figures/hero-butcher", "figures/hero-gunner"];
        HealthBar? hit = null;
        foreach (var (x, y, mine, hp, max, shown) in spots)
        {
            var hero = new SceneObject("Hero", screen, ui: true);
            var figure = hero.AddComponent<Image>();
            // Dividing x by 640 splits the 1920 width into thirds: 210 and 540 give 0, 810 and
            // 1110 give 1, 1380 and 1700 give 2. A spot at 1920 or beyond would run past the
            // array.
            figure.Sprite = SpriteLibrary.Get(heroes[(int)(x / 640)]);
            figure.PreserveAspect = true;
            hero.Rect.AnchorMin = hero.Rect.AnchorMax = Vector2.Zero;
            hero.Rect.Pivot = new Vector2(0.5f, 0f);
            hero.Rect.SizeDelta = new Vector2(300, 460);
            // The pivot is at the feet, so a figure 460 high placed at y - 500 ends 40 units below
            // the bar's position.
            hero.Rect.AnchoredPosition = new Vector2(x, y - 500);
            hero.Transform.LocalScale = new Vector2(mine ? 1f : -1f, 1f);

            var bar = HealthBarBuilder.Create(mine, 4, max, screen);
            bar.Object.Rect.AnchorMin = bar.Object.Rect.AnchorMax = Vector2.Zero;
            bar.Object.Rect.AnchoredPosition = new Vector2(x, y);
            bar.SetHitPoints(hp);
            foreach (var slot in shown)
            {
                // The hidden marks' icons wear what this device may know of them.
                var mark = slot switch { 21 => IndicatorMark.Unknown, 24 => mine ? IndicatorMark.Real : IndicatorMark.Fake, _ => IndicatorMark.None };
                bar.SetIndicator(slot, true, slot % 3 == 0 ? 2 : 1, mark);
            }

            // Keeps the first enemy bar, the one with 271 of 300 hit points, and ignores the later
            // ones.
            hit ??= mine ? null : bar;
        }

        hit!.SetHitPoints(224);
        hit.SetLeagueTargetActive(true);
        // Set after the hit points, since SetHitPoints can move the trail as well. The picture
        // then shows the fill at 224 with the trail still at the former 271.
        hit.Trail.FillAmount = 271f / 300f;
        using var bitmap = Frames.Render(1920, 1080);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "tornaby-health-bars.png"), data.ToArray());
        Frames.Save(bitmap, "battle-health-bars");
        Assert.Empty(Strict.Faults);
    }
}
