/*
 * Tests that the interface builder makes the object tree its nested calls describe and that the
 * layout gives the pieces proper room. A test builds a screen, steps a frame so that the layout
 * runs, and then reads names, children and world rectangles. Hiding a piece needs another frame
 * before the sizes are read again.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;

namespace Tornaby.Client.Tests;

[Collection("World")]
public sealed class BuilderTests : IDisposable
{
    public BuilderTests() => World.Reset();

    public void Dispose() => World.Reset();

    [Fact]
    public void Builder_MakesTheTreeItReads_AndLaysItOut()
    {
        var screen = Ui.Screen("Canvas",
            Ui.Panel(
                Ui.Column(
                    Ui.Label("KEY_LOADING"),
                    Ui.Bar(out var bar, 600),
                    Ui.Row(
                        Ui.Button(Tone.Red, "KEY_CANCEL_NO", out var no),
                        Ui.Button(Tone.Green, "KEY_YES", out var yes)).Ref(out var row)))
                .Pin(Spot.Center));
        Frames.Step();

        var panel = screen.GetChild(0);
        var column = panel.GetChild(0);
        // The out variables and Ref must hand back the very objects in the tree, so the checks
        // below compare by identity.
        Assert.Equal(["Panel"], Names(screen));
        Assert.Equal(["Label", "Bar", "Row"], Names(column));
        Assert.Same(row, column.GetChild(2));
        Assert.Same(no.Object, row.GetChild(0));
        Assert.Same(yes.Object, row.GetChild(1));
        Assert.NotNull(panel.GetComponent<PanelBody>());
        Assert.NotNull(bar.Body);

        // A column stacks top to bottom, a row left to right, without overlap, inside the panel.
        var label = column.GetChild(0).Rect.WorldRect;
        var barRect = bar.Object.Rect.WorldRect;
        var rowRect = row.Rect.WorldRect;
        // World Y grows upwards, so the piece higher in the column has its lower edge at or above
        // the upper edge of the next one.
        Assert.True(label.YMin >= barRect.YMax && barRect.YMin >= rowRect.YMax);
        Assert.True(no.Object.Rect.WorldRect.XMax <= yes.Object.Rect.WorldRect.XMin);
        var outer = panel.Rect.WorldRect;
        Assert.True(outer.XMin < rowRect.XMin && rowRect.XMax < outer.XMax && outer.YMin < rowRect.YMin && label.YMax < outer.YMax);
    }

    [Fact]
    public void HiddenPieces_TakeNoRoom()
    {
        var column = Ui.Column(Ui.Label("KEY_YES"), Ui.Label("KEY_CANCEL").Ref(out var middle), Ui.Label("KEY_RETRY"));
        Ui.Screen("Canvas", column.Pin(Spot.Center));
        Frames.Step();
        var full = column.Rect.Size.Y;
        // The spacing is read from the group, so the test holds if the default gap changes.
        var gap = column.GetComponent<VerticalLayoutGroup>()!.Spacing;

        middle.SetActive(false);
        Frames.Step();
        // A hidden middle piece gives back its own height and one of the two gaps; the tolerance
        // of 1 allows for rounding.
        Assert.Equal(full - middle.Rect.Size.Y - gap, column.Rect.Size.Y, 1f);
    }

    private static string[] Names(SceneObject node) => [.. node.Children.Select(c => c.Name)];
}
