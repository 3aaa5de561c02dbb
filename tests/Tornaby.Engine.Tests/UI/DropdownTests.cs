/*
 * Drives a drop-down with simulated pointer clicks and checks its open list, its value, its
 * caption and the events it raises. Make builds the same three-option widget for each test and
 * returns it with a list that records every value sent to its listener. Coordinates are screen
 * units with y going up, and a box is given by its lower left corner.
 */
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Engine.Tests.UI;

[Collection("World")]
public sealed class DropdownTests : UiFixture
{
    [Fact]
    public void Click_OpensAListUnderTheRootCanvas_AndChoosingAnItemSetsTheValue()
    {
        var (dropdown, changes) = Make(500, 700);
        Click(600, 730);
        Assert.True(dropdown.IsExpanded);
        Assert.Same(Canvas.Object, dropdown.List!.Parent);

        // Items are 64 high under the drop-down's bottom edge (700), after a 6 unit margin.
        var second = dropdown.List.FindDeep("Item 1: Beta")!;
        Assert.Equal(700 - 6 - 128, second.Rect.WorldRect.Y, 1);
        // The list starts at 694, so the second item spans 566 to 630 and this click at 598 hits
        // its middle.
        Click(600, 700 - 6 - 96);
        Step();

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(1, dropdown.Value);
        Assert.Equal("Beta", dropdown.CaptionText!.Value);
        Assert.Equal([1], changes);
    }

    [Fact]
    public void PressOutside_ClosesWithoutChange_AndNearTheBottomTheListOpensAbove()
    {
        // With its bottom edge at 40 there is no room below for three 64 high items, so the list
        // must start at or above the box's top edge, 40 + 60 = 100.
        var (dropdown, changes) = Make(500, 40);
        Click(600, 70);
        var list = dropdown.List!.Find("List")!;
        Assert.True(list.Rect.WorldRect.Y >= 100, $"list at {list.Rect.WorldRect}");

        Click(1500, 900);
        Step();
        Assert.False(dropdown.IsExpanded);
        Assert.Empty(changes);
    }

    [Fact]
    public void SettingTheValue_RaisesTheEvent_UnlessAskedNotTo()
    {
        var (dropdown, changes) = Make(500, 500);
        // The repeated 2 raises nothing and the silent reset to 0 is not recorded. The 9 is then
        // clamped to the last index, 2, which differs from 0 and so raises the second event.
        dropdown.Value = 2;
        dropdown.Value = 2;
        dropdown.SetValueWithoutNotify(0);
        dropdown.Value = 9;
        Assert.Equal([2, 2], changes);
        Assert.Equal("Gamma", dropdown.CaptionText!.Value);

        // The option is swapped straight in the list, so the caption is refreshed by an explicit
        // call.
        dropdown.Options[2] = new OptionData("Delta");
        dropdown.RefreshShownValue();
        Assert.Equal("Delta", dropdown.CaptionText.Value);
    }

    [Fact]
    public void AGivenCanvasAndLayer_HoldTheOpenList()
    {
        var (dropdown, _) = Make(500, 700);
        var other = new SceneObject("other canvas", ui: true).AddComponent<Canvas>();
        dropdown.PublicRootCanvas = other;
        dropdown.SortingLayerName = "OverCanvas1";
        Click(600, 730);

        Assert.Same(other.Object, dropdown.List!.Parent);
        Assert.Equal("OverCanvas1", dropdown.List.GetComponent<Canvas>()!.SortingLayer);
    }

    private (Dropdown Dropdown, List<int> Changes) Make(float x, float y)
    {
        var box = Box("dropdown", x, y, 300, 60);
        With<Image>(box);
        var dropdown = With<Dropdown>(box);
        var caption = new SceneObject("Label", box, ui: true);
        caption.Rect.Stretch();
        dropdown.CaptionText = caption.AddComponent<Text>();
        // Keeps the label from catching the pointer, so clicks land on the box's own image.
        dropdown.CaptionText.RaycastTarget = false;
        dropdown.AddOptions(["Alpha", "Beta", "Gamma"]);
        var changes = new List<int>();
        // The listener is added after the options, so the record holds only changes made from here
        // on.
        dropdown.OnValueChanged.AddListener(changes.Add);
        Step();
        return (dropdown, changes);
    }
}
