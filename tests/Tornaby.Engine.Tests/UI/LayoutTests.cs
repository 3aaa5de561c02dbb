/*
 * Checks where layout groups, the grid and the size fitter put their children, in world rects with
 * y growing upwards. Most tests build a container with Box, fill it through Rows, run one Step and
 * compare exact positions; changes to a group or its children take effect in the next step, or at
 * once through LayoutRebuilder. Containers have fixed sizes, so the expected numbers can be worked
 * out by hand.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Engine.Tests.UI;

[Collection("World")]
public sealed class LayoutTests : UiFixture
{
    [Fact]
    public void VerticalGroup_StacksFromTheTop_WithPaddingSpacingAndPreferredHeights()
    {
        var list = Box("list", 100, 100, 400, 600);
        var group = With<VerticalLayoutGroup>(list);
        // Judging by the rects below, the order is left, right, top, bottom: x is 100 + 10, the
        // width 400 - 10 - 20, and the first row starts 30 under the top edge at 700.
        group.Padding = new Padding(10, 20, 30, 0);
        group.Spacing = 5;
        group.ChildForceExpandHeight = false;
        var rows = Rows(list, 50, 80, 20);

        Step();

        // Full width less padding; from the top (y 700) down.
        Assert.Equal(new Rect(110, 620, 370, 50), rows[0].Rect.WorldRect);
        Assert.Equal(new Rect(110, 535, 370, 80), rows[1].Rect.WorldRect);
        Assert.Equal(new Rect(110, 510, 370, 20), rows[2].Rect.WorldRect);
    }

    [Fact]
    public void AMove_RunsLayoutOnlyUnderAGroupThatPlacesIt()
    {
        var list = Box("list", 0, 0, 400, 600);
        With<VerticalLayoutGroup>(list);
        var row = Rows(list, 50)[0];
        var free = Box("free", 500, 0, 100, 100);
        Step();
        var placed = row.Rect.AnchoredPosition;

        // A free object moves every frame (an idle bob) and leaves the layout clean.
        free.Rect.AnchoredPosition += new Vector2(0, 4);
        // Read before any step, because a step would run the layout and clear the flag.
        Assert.False(World.LayoutDirty);

        // A group's row that is moved is put back in its place.
        row.Rect.AnchoredPosition += new Vector2(0, 4);
        Assert.True(World.LayoutDirty);
        Step();
        Assert.Equal(placed, row.Rect.AnchoredPosition);
    }

    [Fact]
    public void HorizontalGroup_SharesSurplusByFlexibility_AndCanReverse()
    {
        var bar = Box("bar", 0, 0, 600, 100);
        var group = With<HorizontalLayoutGroup>(bar);
        group.ChildForceExpandWidth = false;
        var cells = Rows(bar, 0, 0, 0);
        cells[0].AddComponent<LayoutElement>().PreferredWidth = 100;
        cells[1].AddComponent<LayoutElement>().FlexibleWidth = 1;
        var last = cells[2].AddComponent<LayoutElement>();
        // The preferred widths use 200 of 600, and the other 400 is shared 1 to 2. The middle cell
        // gets 133.33 and this one 100 + 266.67 = 366.67; the first has no flexibility and stays
        // at 100.
        last.PreferredWidth = 100;
        last.FlexibleWidth = 2;

        Step();
        Assert.Equal([0f, 100f, 233.33f], cells.Select(c => Round(c.Rect.WorldRect.X)));
        Assert.Equal([100f, 133.33f, 366.67f], cells.Select(c => Round(c.Rect.WorldRect.Width)));

        group.ReverseArrangement = true;
        Step();
        // The widths stay the same and the order flips, so the first cell now ends at the right
        // edge: 600 - 100 = 500.
        Assert.Equal([500f, 366.67f, 0f], cells.Select(c => Round(c.Rect.WorldRect.X)));
    }

    [Fact]
    public void UncontrolledChildren_KeepTheirSize_AndAlignInTheGroup()
    {
        var bar = Box("bar", 0, 0, 600, 100);
        var group = With<HorizontalLayoutGroup>(bar);
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        // The children and the gap take 100 + 10 + 50 = 160, so the row starts at (600 - 160) / 2
        // = 220. Each child is centred in height on its own: (100 - 40) / 2 = 30 and (100 - 60) /
        // 2 = 20.
        group.ChildAlignment = TextAlign.Center;
        group.Spacing = 10;
        var a = Box("a", 0, 0, 100, 40, bar);
        var b = Box("b", 0, 0, 50, 60, bar);

        Step();

        Assert.Equal(new Rect(220, 30, 100, 40), a.Rect.WorldRect);
        Assert.Equal(new Rect(330, 20, 50, 60), b.Rect.WorldRect);
    }

    /// <summary>
    /// The fifth cell is the second one in the second row, so its column is 1 from either side.
    /// Starting from a lower corner makes row 0 the first and row 1 the second.
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, 0, 1, 1, 0)]
    [InlineData(GridCorner.UpperRight, 2, 1, 1, 0)]
    [InlineData(GridCorner.LowerLeft, 0, 0, 1, 1)]
    public void Grid_FillsRowsFromTheStartCorner(GridCorner corner, int firstColumn, int firstRow, int fifthColumn, int fifthRow)
    {
        var grid = Box("grid", 0, 0, 1000, 1000);
        var layout = With<GridLayoutGroup>(grid);
        layout.CellSize = new Vector2(100, 50);
        layout.Spacing = new Vector2(10, 20);
        layout.StartCorner = corner;
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        layout.Padding = new Padding(Left: 5, Top: 7);
        var cells = Rows(grid, 0, 0, 0, 0, 0);

        Step();

        // Three columns and two rows (counted from the bottom) of 100×50 cells, under the top padding.
        Rect Cell(int column, int row) => new(5 + (110 * column), 1000 - 7 - 120 + (70 * row), 100, 50);
        // For UpperLeft the first cell is column 0, row 1: x is 5 and y is 1000 - 7 - 120 + 70 =
        // 943, where 120 is two rows of 50 and the gap of 20.
        Assert.Equal(Cell(firstColumn, firstRow), cells[0].Rect.WorldRect);
        Assert.Equal(Cell(fifthColumn, fifthRow), cells[4].Rect.WorldRect);
    }

    [Fact]
    public void SizeFitter_GrowsAListToItsRows_AndTextFeedsItsPreferredSize()
    {
        var list = Box("list", 0, 0, 300, 10);
        list.Rect.Pivot = new Vector2(0, 1);
        var group = With<VerticalLayoutGroup>(list);
        group.Spacing = 10;
        group.ChildForceExpandHeight = false;
        With<ContentSizeFitter>(list).VerticalFit = FitMode.PreferredSize;
        Rows(list, 40, 60);
        var label = new SceneObject("label", list, ui: true).AddComponent<Text>();
        label.Value = "one\ntwo";
        label.FontSize = 20;

        Step();

        // The label has no LayoutElement, so its height comes from the text itself: two lines of
        // size 20 times the line spacing.
        Assert.Equal(40 + 10 + 60 + 10 + label.PreferredHeight, list.Rect.Size.Y, 3);
        Assert.Equal(2 * 20 * label.LineSpacing, label.Rect.Size.Y, 3);
    }

    [Fact]
    public void DisabledGroup_FreezesChildren_AndInactiveChildrenAreSkipped()
    {
        var list = Box("list", 0, 0, 200, 500);
        var group = With<VerticalLayoutGroup>(list);
        group.ChildForceExpandHeight = false;
        var rows = Rows(list, 100, 100, 100);
        // An inactive row takes no room, so the next one starts at the top: 500 - 100 = 400.
        rows[0].SetActive(false);
        Step();
        Assert.Equal(400, rows[1].Rect.WorldRect.Y);
        Assert.Equal(300, rows[2].Rect.WorldRect.Y);

        // Were the group still at work, the last row would now move to 500 - 100 - 50 - 100 = 250;
        // it has to stay at 300.
        group.Enabled = false;
        group.Spacing = 50;
        rows[0].SetActive(true);
        rows[1].SetActive(false);
        Step();

        Assert.Equal(300, rows[2].Rect.WorldRect.Y);
        Assert.Equal(50f, group.Spacing);
    }

    [Fact]
    public void ForceRebuild_LaysOutAtOnce_WithoutAFrame()
    {
        var list = Box("list", 0, 0, 200, 500);
        With<VerticalLayoutGroup>(list).ChildForceExpandHeight = false;
        Step();
        var rows = Rows(list, 100, 100);

        LayoutRebuilder.ForceRebuild(list.Rect);

        Assert.Equal(300, rows[1].Rect.WorldRect.Y);
    }

    [Fact]
    public void ASceneLoaded_IsLaidOut_BeforeItsFirstPicture()
    {
        // Stays null until the scene's builder runs, which the step after Load brings about.
        SceneObject? column = null;
        Scenes.Register("Built", () =>
        {
            var canvas = new SceneObject("screen", ui: true).AddComponent<Canvas>();
            column = new SceneObject("column", canvas.Object, ui: true);
            With<VerticalLayoutGroup>(column);
            With<ContentSizeFitter>(column).VerticalFit = FitMode.PreferredSize;
            Rows(column, 70, 50);
        });
        Scenes.Load("Built");

        // The step that switches scenes is the last before the host draws.
        Step();

        // The two rows add up to 70 + 50, with no spacing set.
        Assert.Equal(120, column!.Rect.SizeDelta.Y);
    }

    /// <summary>
    /// Two decimals make thirds comparable, as in 233.33.
    /// </summary>
    private static float Round(float value) => MathF.Round(value, 2);

    /// <summary>
    /// Adds one child per height, in order. A height of 0 gets no LayoutElement, which leaves a
    /// test free to add its own or do without.
    /// </summary>
    private static SceneObject[] Rows(SceneObject parent, params float[] heights)
    {
        var rows = new SceneObject[heights.Length];
        for (var i = 0; i < heights.Length; i++)
        {
            rows[i] = new SceneObject($"row{i}", parent, ui: true);
            if (heights[i] > 0)
            {
                rows[i].AddComponent<LayoutElement>().PreferredHeight = heights[i];
            }
        }

        return rows;
    }
}
