/*
 * Drives the tab, toggle, stepper and drop-down widgets on the fixture's canvas. Each test builds
 * a widget through Ui, places it under Root and steps a few frames, since page switches and layout
 * only settle as the world runs. It then clicks or calls the widget and reads back its index, its
 * buttons and the objects shown. Small components at the end count the calls they receive, which
 * tells a repeated notification from a single one. The World collection keeps these tests from
 * running in parallel with others that use the same static world.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Widgets;
using Tornaby.Client.Menus.Widgets.Tabs;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Widgets;

[Collection("World")]
public sealed class SelectionTests : WidgetFixture
{
    [Fact]
    public void TabManager_ClampsItsIndex_BuildsAPageOnce_AndIgnoresAnUnknownType()
    {
        var strip = Ui.TabBar(out TabManager manager, 200);
        Place(strip, manager);
        var pages = Enumerable.Range(0, 3).Select(i => new SceneObject($"page{i}", Root, ui: true).AddComponent<CountingPage>()).ToArray();
        pages[0].Type = TabType.Type01;
        pages[1].Type = TabType.Type02;
        pages[2].Type = TabType.Type03;
        manager.SetTabs(pages);
        manager.Init();
        Assert.Equal(3, manager.Buttons.Count);

        // Index 7 with three pages clamps to 2. The call only requests the switch: right after it
        // the pages are still hidden, and the third one shows once the frames have been stepped.
        manager.OnTabClick(7);
        Assert.All(pages, p => Assert.False(p.Object.ActiveSelf));
        Frames.Step(2);
        Assert.Equal(2, manager.ActiveTabIndex);
        Assert.True(pages[2].Object.ActiveSelf);
        Assert.Equal(Tone.Gold, manager.Buttons[2].Button!.Tone);

        manager.OnTabClick(TabType.Type01);
        Frames.Step(2);
        manager.OnTabClick(TabType.Type03);
        Frames.Step(2);
        // The third page has now been opened twice, by the clamped index and by Type03. Init must
        // not run again on the return, so the two visits add up to one Init and one Reload.
        Assert.Equal((1, 1), (pages[2].Inits, pages[2].Reloads));

        // No page carries Type10, so the request is dropped and index 2 stays open.
        manager.OnTabClick(TabType.Type10);
        Frames.Step(2);
        Assert.Equal(2, manager.ActiveTabIndex);
        Assert.Equal([false, false, true], pages.Select(p => p.Object.ActiveSelf));
    }

    [Fact]
    public void TabSwitcher_Locked_ToastsAndStays_WhileSettingTheTabStillSwitches()
    {
        var toasts = new List<string>();
        var previous = Toasts.White;
        // The toast sink is a static delegate, so it is swapped for the list's Add to capture
        // messages, and the previous one is put back after the checks.
        Toasts.White = toasts.Add;
        var pageA = Ui.Label("KEY_YES");
        var pageB = Ui.Label("KEY_CANCEL_NO");
        var loads = pageB.AddComponent<LoadCounter>();
        var node = Ui.Tabs(out var tabs, 600, 300, ("KEY_YES", pageA), ("KEY_CANCEL_NO", pageB));
        Place(node, tabs);
        tabs.Tabs[1].ShouldSendMessage = true;
        Frames.Step(2);

        // The lock applies to clicks: a click on the second tab shows the given message and leaves
        // tab 0 open, whereas SetCurrentTab below switches in spite of it.
        tabs.SetIsEnable(false, "Finish the battle first");
        tabs.Tabs[1].TabButton!.Click();
        Assert.Equal(0, tabs.CurrentTab);
        Assert.Equal(["Finish the battle first"], toasts);

        tabs.SetCurrentTab(1);
        Assert.Equal(1, tabs.CurrentTab);
        // The tab being left is hidden through its canvas alone. Its content object stays active,
        // so code that tests ActiveSelf can't tell which tab is showing.
        Assert.False(tabs.Tabs[0].Canvases[0].Enabled);
        Assert.True(tabs.Tabs[0].Content!.ActiveSelf);
        Assert.True(tabs.Tabs[1].Canvases[0].Enabled);

        tabs.SetIsEnable(true);
        // Tab 1 is already current, yet clicking it loads its content again: one load from
        // SetCurrentTab and one from this click make two.
        tabs.OnTabClicked(1);
        Assert.Equal(2, loads.Count);
        Assert.True(tabs.Tabs[1].Canvases[0].Enabled);
        Toasts.White = previous;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TabStrips_StartAtTheReadingSide(bool rightToLeft)
    {
        // The direction is static and is set before the strips are built, so both are laid out
        // under it; the finally block resets it for later tests.
        Texts.RightToLeft = rightToLeft;
        try
        {
            var node = Ui.Tabs(out var tabs, 600, 300, ("KEY_YES", Ui.Label("KEY_YES")), ("KEY_CANCEL_NO", Ui.Label("KEY_CANCEL_NO")));
            var bar = Ui.TabBar(out TabManager manager, 200);
            bar.Pin(Spot.Top).SetParent(Root, worldPositionStays: false);
            manager.SetTabs([.. Enumerable.Range(0, 2).Select(i => new SceneObject($"page{i}", Root, ui: true).AddComponent<CountingPage>())]);
            manager.Init();
            Place(node, tabs);
            Frames.Step(2);

            var first = tabs.Tabs[0].TabObject!.Center().X;
            var second = tabs.Tabs[1].TabObject!.Center().X;
            // Comparing the flag with the order covers both cases: left to right needs the first
            // tab at the smaller X, right to left at the larger.
            Assert.Equal(rightToLeft, first > second);
            Assert.Equal(rightToLeft, manager.Buttons[0].Object.Center().X > manager.Buttons[1].Object.Center().X);
        }
        finally
        {
            Texts.RightToLeft = false;
        }
    }

    [Fact]
    public void ToggleButtons_KeepOneChosen_AndTellTheirListeners()
    {
        var node = Ui.ToggleRow(out var toggles, 200, "KEY_YES", "KEY_CANCEL_NO", "KEY_RETRY");
        var listener = new SceneObject("listener").AddComponent<ToggleCounter>();
        toggles.Listeners.Add(listener.Object);
        Place(node, toggles);
        Frames.Step(2);

        Frames.Click(toggles.Buttons[2].Object);
        Assert.Equal([2], listener.Chosen);
        // The chosen button is the one that can't be pressed, so choosing index 2 gives true,
        // true, false. ResetToggle moves the choice back to index 0 without telling the listeners,
        // which is why Chosen still holds a single entry.
        Assert.Equal([true, true, false], toggles.Buttons.Select(b => b.Interactable));
        toggles.ResetToggle();
        Assert.Equal([false, true, true], toggles.Buttons.Select(b => b.Interactable));
        Assert.Equal([2], listener.Chosen);
    }

    [Fact]
    public void OptionsSwitcher_ClampsItsIndex_AndOffersOnlyTheStepsThereAre()
    {
        var node = Ui.Stepper(out var stepper);
        Place(node, stepper);
        Frames.Step(2);
        // Index 9 with three options clamps to 2, the last one, so only the step down is offered.
        // Two clicks then lead through 1 to 0, where the step down is switched off too.
        stepper.SetOptions(["Open", "By request", "Closed"], 9);
        Assert.Equal((2, "Closed"), (stepper.Index, stepper.Text!.Value));
        Assert.False(stepper.IncrementButton!.Interactable);
        Assert.True(stepper.DecrementButton!.Interactable);

        Frames.Step();
        Frames.Click(stepper.DecrementButton.Object);
        Frames.Step();
        Frames.Click(stepper.DecrementButton.Object);
        Assert.Equal((0, "Open"), (stepper.Index, stepper.Text.Value));
        Assert.False(stepper.DecrementButton.Interactable);
    }

    [Fact]
    public void DropDown_ShowsManyOptionsWithFewRows_AndClosesOnARepeatedClickOrTheSameChoice()
    {
        var node = Ui.DropDown(out var dropDown, rows: 4);
        Place(node, dropDown);
        dropDown.AddOptions(Enumerable.Range(1, 200).Select(i => $"Option {i}"));
        var changes = new List<int>();
        dropDown.OnValueChanged.AddListener(changes.Add);
        Frames.Step(2);
        Assert.Equal("Option 1", dropDown.CaptionText!.Value);

        Frames.Click(node);
        Assert.True(dropDown.IsOpen);
        // Five row objects serve 200 options when rows is 4, so the row count follows the visible
        // height and not the number of options.
        Assert.Equal(5, dropDown.Scroll!.Items.Count);
        Frames.Click(node);
        Assert.False(dropDown.IsOpen);

        Frames.Click(node);
        // Option 1 is already selected, so choosing it closes the list without raising
        // OnValueChanged.
        Frames.Click(dropDown.Scroll.Items[0].Object);
        Assert.False(dropDown.IsOpen);
        Assert.Empty(changes);

        Frames.Click(node);
        Frames.Click(dropDown.Scroll.Items[2].Object);
        // The event carries the zero-based index, so 2 goes with the caption "Option 3".
        Assert.Equal([2], changes);
        Assert.Equal("Option 3", dropDown.CaptionText.Value);
        Assert.False(dropDown.IsOpen);
        Assert.Empty(Strict.Faults);
    }

    private sealed class CountingPage : TabBase
    {
        public int Inits { get; private set; }

        public int Reloads { get; private set; }

        public override void Init()
        {
            Inits++;
            base.Init();
        }

        public override void Reload() => Reloads++;
    }

    private sealed class LoadCounter : Behaviour
    {
        public int Count { get; private set; }

        /// <summary>
        /// Reached by its name as a message, not by a direct call, so a rename would leave the
        /// count at zero without a compile error.
        /// </summary>
        private void OnLoadContent() => Count++;
    }

    private sealed class ToggleCounter : Behaviour
    {
        public List<int> Chosen { get; } = [];

        /// <summary>
        /// Also reached by name, on the object added to Listeners; the argument is the index of the
        /// chosen button.
        /// </summary>
        private void OnToggle(int index) => Chosen.Add(index);
    }
}
