/*
 * Checks by screen position that neighbouring pieces of a layout swap sides with the reading
 * direction. Each test sets the language before building the layout, runs two frames, and compares
 * the horizontal centres of the drawn rectangles.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Progression.Panel;
using Tornaby.Client.Progression.Upgrades;
using Tornaby.Engine.Automation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tests;

/// <summary>Pieces read in a row stand in reading order: left to right, or right to left in Persian and Arabic.</summary>
[Collection("World")]
public sealed class ReadingOrderTests : IDisposable
{
    public ReadingOrderTests()
    {
        World.Reset();
        new SceneObject("camera").AddComponent<Camera>();
    }

    public void Dispose() => World.Reset();

    [Theory]
    [InlineData(Language.EN, false)]
    [InlineData(Language.FA, true)]
    [InlineData(Language.AR, true)]
    public void The_level_up_goes_from_the_old_level_to_the_new_one_the_way_the_language_reads(Language language, bool rightToLeft)
    {
        using var scope = new LanguageScope(language);
        var screen = Ui.Screen("Canvas");
        XpUpgradeLayout.Build().SetParent(screen, worldPositionStays: false);
        Frames.Step(2);

        var before = Centre("XpLevelBefore");
        var row = World.FindByName("XpLevelBefore")!.Parent!;
        // The arrow is found by structure: the first child of the row that itself carries a Text.
        // Adding another such child ahead of it would break the lookup.
        var arrow = ScreenQuery.ScreenRect(row.Children.First(child => child.GetComponent<Text>() is not null).Rect).Center.X;
        var after = Centre("XpLevelAfter");
        Assert.Equal(rightToLeft, before > arrow && arrow > after);
        // Both checks are needed. With centres 100, 200 and 150 in English the first passes,
        // because the order is not right to left, and only this one fails.
        Assert.Equal(!rightToLeft, before < arrow && arrow < after);
        // The arrow points from the old level to the new one.
        Assert.Equal(rightToLeft ? "←" : "→", Texts.Get("KEY_ARROW_NEXT"));
        Assert.Empty(Strict.Faults);
    }

    [Theory]
    [InlineData(Language.EN, false)]
    [InlineData(Language.FA, true)]
    public void A_tool_count_reads_before_its_limit(Language language, bool rightToLeft)
    {
        using var scope = new LanguageScope(language);
        var screen = Ui.Screen("Canvas");
        var item = InventoryToolItem.Build();
        item.Object.SetParent(screen, worldPositionStays: false);
        item.Amount.Value = Constants.LocalNumber(6);
        // Amount and limit are separate Texts, so their order comes from the layout and not from
        // the formatter.
        item.Limit.Value = "/" + Constants.LocalNumber(5);
        Frames.Step(2);

        var amount = ScreenQuery.ScreenRect(item.Amount.Object.Rect).Center.X;
        var limit = ScreenQuery.ScreenRect(item.Limit.Object.Rect).Center.X;
        Assert.Equal(rightToLeft, amount > limit);
    }

    /// <summary>
    /// The object must already be in the world, as a missing name fails here with a null reference.
    /// </summary>
    private static float Centre(string name) => ScreenQuery.ScreenRect(World.FindByName(name)!.Rect).Center.X;
}
