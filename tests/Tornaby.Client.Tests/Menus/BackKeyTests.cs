/*
 * Checks what one press of Escape does in the menu: close the top layer, go back to the main page,
 * ask whether to quit, or nothing at all. Each test makes a MenuRig, opens windows or adds layers,
 * presses the key and reads which of them are still open. Layer and LayerHost put a layer at a
 * chosen step of the back chain, while Popup makes a popup menu under the rig's menu. Two tests
 * replace the static BackButtonController.TutorialRuns and must put it back.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Back;
using Tornaby.Client.Menus.Popups;
using Tornaby.Client.Promo;
using Tornaby.Client.Rate;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.MenuFrame;

[Collection("World")]
public sealed class BackKeyTests
{
    [Fact]
    public void OnTheMainPage_EscapeAsksToQuit_AndTheNextPressClosesTheQuestion()
    {
        using var rig = new MenuRig();
        Frames.Press(Key.Escape);
        var box = rig.Menu.popupMessage;
        Assert.True(box.isOpen);
        Assert.Equal(Texts.Get("KEY_EXIT_GAME"), box.MessageText.Value);
        Assert.True(box.SecondRow.ActiveSelf);

        // The quit question is itself closed by the key, so a second press does not ask again or
        // quit.
        Frames.Press(Key.Escape);
        Assert.False(box.isOpen);
    }

    [Fact]
    public void OneLayerClosesPerPress_TopFirst_AndEveryPopupMenuGoesAtOnce()
    {
        using var rig = new MenuRig();
        var settings = new Layer(BackSteps.Settings);
        var dropDown = new Layer(BackSteps.TopRightPanel);
        var host = new SceneObject("layers");
        // Settings is listed first but must close second: the order comes from BackStep and not
        // from the place in the array.
        host.AddComponent<LayerHost>().Layers = [settings, dropDown];
        var popups = new[] { Popup(rig), Popup(rig) };
        Array.ForEach(popups, static p => p.OpenMenu());

        Frames.Press(Key.Escape);
        Assert.Equal((false, true), (dropDown.Open, settings.Open));
        Assert.All(popups, static p => Assert.True(p.IsOpen()));

        // The popups sit between the two layers: the drop-down went on the first press, both
        // popups go on this one, and settings waits for the third.
        Frames.Press(Key.Escape);
        Assert.All(popups, static p => Assert.False(p.IsOpen()));
        Assert.True(settings.Open);

        Frames.Press(Key.Escape);
        Assert.False(settings.Open);
        // The press that closes the last layer must not also ask to quit; that takes a fourth
        // press.
        Assert.False(rig.Menu.IsBoxOpen);

        Frames.Press(Key.Escape);
        Assert.True(rig.Menu.popupMessage.isOpen);
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("profile")]
    public void APopupOverTheSettingsOrTheProfile_ClosesFirst_AndTheWindowUnderItOnTheNextPress(string under)
    {
        using var rig = new MenuRig();
        // Both windows are popup menus too, yet they must survive the press that closes the popup
        // over them.
        PopupMenuBase window = under == "settings" ? Client.Menus.Pages.MenuPopups.OpenSettings() : Client.Menus.Pages.MenuPopups.OpenProfile("");
        var over = Popup(rig);
        over.OpenMenu();
        rig.Step(2);

        Frames.Press(Key.Escape);
        Assert.Equal((false, true), (over.IsOpen(), window.IsOpen()));

        Frames.Press(Key.Escape);
        Assert.False(window.IsOpen());
        Assert.False(rig.Menu.IsBoxOpen);
    }

    [Theory]
    [InlineData("rate")]
    [InlineData("social")]
    [InlineData("games")]
    public void ThePlatformsPanels_CloseOnTheKey_BeforeTheMenuAsksToQuit(string panel)
    {
        using var rig = new MenuRig();
        // Each Opened overload returns a function that reads the panel's state when called, so the
        // same check serves before and after the key.
        Func<bool> open = panel switch
        {
            "rate" => Opened(RateUsHandler.Show()),
            "social" => Opened(SocialMediaPopUp.Find()),
            _ => Opened(CrossPromotionPanel.Instance),
        };
        rig.Step(2);
        Assert.True(open());

        Frames.Press(Key.Escape);
        Assert.False(open());
        Assert.False(rig.Menu.IsBoxOpen);
    }

    /// <summary>
    /// Show has already opened this panel, so the overload only watches whether it is still the
    /// current one.
    /// </summary>
    private static Func<bool> Opened(RateUsHandler rate) => () => RateUsHandler.Current == rate;

    private static Func<bool> Opened(SocialMediaPopUp social)
    {
        social.OpenPanel();
        return () => social.isOpen;
    }

    private static Func<bool> Opened(CrossPromotionPanel games)
    {
        games.OpenPanel();
        return () => games.isOpen;
    }

    [Fact]
    public void ABoxThePlayerMustAnswer_OrAWaitBox_SwallowsTheKey()
    {
        using var rig = new MenuRig();
        var box = rig.Menu.popupMessage;
        // The cantCancel argument makes the box hold against the key; two presses show that
        // repeating it does not help.
        box.ShowMessage("Offer", "Fight the bot?", "Yes", "", false, null, null, null, cantCancel: true, secButtonInfo: "No");
        Frames.Press(Key.Escape);
        Frames.Press(Key.Escape);
        Assert.True(box.isOpen);

        box.OpenWaitMessage("Wait", "Fetching");
        Frames.Press(Key.Escape);
        Assert.True(box.isOpen);
        // The wait message took over the same box, so closing it leaves the box shut and does not
        // bring the offer back.
        box.CloseWaitMessage();
        Assert.False(box.isOpen);
    }

    // A box that keeps the key goes by its main button whatever that reads: an OK, or a worth in gold with its coin
    // (a full inventory's tools over the rewards page), which no text query of an OK finds.
    [Theory]
    [InlineData("KEY_DONE_OK", "")]
    [InlineData("", "600")]
    public void ALayerTheKeyLeaves_CountsAsOpen_AndShowsWhereItsTapGoes(string label, string cost)
    {
        using var rig = new MenuRig();
        // With nothing open the tap is an empty array; otherwise it holds the two screen
        // coordinates to click.
        Assert.Equal((false, 0), (MenuAutomation.LayerOpen(), MenuAutomation.LayerTap().Length));

        var box = rig.Menu.popupMessage;
        var pressed = 0;
        // The second case has no label and shows 600 with a coin instead, so the tap must be found
        // without reading any text.
        box.ShowMessage("Retrieve", "The account did not load", label.Length > 0 ? Texts.Get(label) : "", cost, false,
            cost.Length > 0 ? Tornaby.Client.Kit.Draw.IconKind.Coin : null, null, () => pressed++, cantCancel: true);
        Frames.Step(30);
        Frames.Press(Key.Escape);
        Assert.True(MenuAutomation.LayerOpen());
        Frames.ClickAt(At(MenuAutomation.LayerTap()));
        Frames.Step(60);
        // A count of exactly 1 shows that the tap reached the main button once, and the box is
        // closed after it.
        Assert.Equal((false, 1), (MenuAutomation.LayerOpen(), pressed));

        // A box that only waits shows nothing to tap.
        box.OpenWaitMessage("Wait", "Fetching");
        Assert.Empty(MenuAutomation.LayerTap());
        Frames.Step(30);
        box.CloseWaitMessage();
        Frames.Step(60);

        // The subscription animation is no message box, but it must count as an open layer and
        // close at its own tap point.
        Tornaby.Client.Shop.Subscription.SubscriptionPurchasedAnim.Show(Tornaby.Client.Shop.Subscription.SubscriptionType.Monthly);
        Frames.Step(30);
        Assert.True(MenuAutomation.LayerOpen());
        Frames.ClickAt(At(MenuAutomation.LayerTap()));
        Frames.Step(2);
        Assert.Equal((false, 0), (MenuAutomation.LayerOpen(), MenuAutomation.LayerTap().Length));
    }

    private static System.Numerics.Vector2 At(float[] point)
    {
        // An empty tap fails here with a clear length instead of an index error on the next line.
        Assert.Equal(2, point.Length);
        return new(point[0], point[1]);
    }

    [Theory]
    [InlineData(MenuState.Reward)]
    [InlineData(MenuState.NewHero)]
    [InlineData(MenuState.Upgrade)]
    public void PagesThatEndThemselves_IgnoreTheKey(MenuState state)
    {
        using var rig = new MenuRig();
        rig.Menu.SetMenuState(state);
        Frames.Press(Key.Escape);
        Assert.Equal(state, rig.Menu.GetMenuState());
        Assert.False(rig.Menu.IsBoxOpen);
    }

    [Fact]
    public void EarlyInTheTutorial_TheKeyAlwaysAsksToQuit()
    {
        var runs = BackButtonController.TutorialRuns;
        BackButtonController.TutorialRuns = static () => true;
        // Using declarations are disposed in reverse order, so the rig goes first and the delegate
        // is restored last, even when an assertion fails.
        using var restore = new Restore(() => BackButtonController.TutorialRuns = runs);
        using var rig = new MenuRig(tutorial: true);
        var layer = new Layer(BackSteps.Settings);
        new SceneObject("layers").AddComponent<LayerHost>().Layers = [layer];
        rig.Menu.SetMenuState(MenuState.Deck);
        Frames.Press(Key.Escape);
        Assert.False(layer.Open);
        // The open layer took the first press. This one asks to quit and leaves the page on Deck,
        // where without running lessons the key would go back to the main page.
        Frames.Press(Key.Escape);
        Assert.True(rig.Menu.popupMessage.isOpen);
        Assert.Equal(MenuState.Deck, rig.Menu.GetMenuState());
    }

    [Fact]
    public void AnAccountMarkedInTheTutorial_WhoseLessonsAreNotRunning_GoesBackToTheMainPage()
    {
        var runs = BackButtonController.TutorialRuns;
        BackButtonController.TutorialRuns = static () => false;
        try
        {
            // The rig lives inside the try block, so it is disposed before the finally block
            // restores the delegate.
            using var rig = new MenuRig(tutorial: true);
            rig.Menu.SetMenuState(MenuState.Arena);
            Frames.Press(Key.Escape);
            Assert.Equal(MenuState.Main, rig.Menu.GetMenuState());
            Assert.False(rig.Menu.IsBoxOpen);
        }
        finally
        {
            BackButtonController.TutorialRuns = runs;
        }
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    private static TestPopup Popup(MenuRig rig)
    {
        var node = Ui.Popup("", out var frame, Ui.Label("KEY_DONE_OK"));
        node.SetParent(rig.Menu.Object, worldPositionStays: false);
        var popup = node.AddComponent<TestPopup>();
        // The frame is assigned after the component is added, so a caller must open the popup only
        // once this method has returned.
        popup.Frame = frame;
        return popup;
    }

    private sealed class TestPopup : PopupMenuBase
    {
        protected override void OnOpened()
        {
        }
    }

    /// <summary>
    /// A layer starts open and, once closed, stays closed; the step it is given decides its turn.
    /// </summary>
    private sealed class Layer(int step) : IBackLayer
    {
        public bool Open { get; private set; } = true;

        public int BackStep => step;

        public bool IsOpenForBack => Open;

        public void CloseForBack() => Open = false;
    }

    // The chain finds its layers among the scene's components.
    private sealed class LayerHost : Behaviour, IBackLayer
    {
        public Layer[] Layers { get; set; } = [];

        /// <summary>
        /// With no open layer the step is int.MaxValue, behind every real one, and IsOpenForBack is
        /// false as well.
        /// </summary>
        public int BackStep => Current?.BackStep ?? int.MaxValue;

        public bool IsOpenForBack => Current is not null;

        /// <summary>
        /// This is worked out anew at each read, so closing one layer brings up the open one with
        /// the next lowest step. MinBy returns null for an empty sequence of a reference type,
        /// which is how the host reports that nothing is open.
        /// </summary>
        private Layer? Current => Layers.Where(static l => l.Open).MinBy(static l => l.BackStep);

        public void CloseForBack() => Current?.CloseForBack();
    }
}
