/*
 * Checks the main page's events button, which stands for the tournament and the league together:
 * hidden without either, leading to the one that shows, or opening a choice between both. The
 * Events helper puts two TestEvent components in place of the real ones, with a fixed CanShow and
 * a count of clicks. A test that swaps them calls ResetButton afterwards, before it reads the
 * button.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Buttons;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.MenuFrame;

[Collection("World")]
public sealed class EventButtonTests
{
    [Fact]
    public void WithNeitherEvent_TheButtonIsHidden()
    {
        using var rig = new MenuRig();
        // The rig's own events are left in place here. ActiveInHierarchy is also false when a
        // parent is hidden.
        Assert.False(rig.Main.Events.Button.ActiveInHierarchy);
    }

    [Fact]
    public void BothEvents_ShareOneCaption_AndATapOpensTheChoice_WhichTheMainPageAndEscapeClose()
    {
        using var rig = new MenuRig();
        var events = rig.Main.Events;
        var (tournament, league) = Events(events, true, true);
        events.ResetButton(0);
        Assert.True(events.Button.ActiveInHierarchy);
        Assert.Equal(Texts.Get("KEY_EVENT_MENU_BUTTON"), events.text.Value);
        Assert.True(events.multipleButton.ActiveSelf);

        events.OnButtonClick();
        Assert.True(events.popupIsOpen);
        // A second tap must leave the choice open rather than toggle it shut.
        events.OnButtonClick();
        Assert.True(events.popupIsOpen);
        rig.Menu.SetAnimTrigger(MenuState.Main, forceNew: true);
        Assert.False(events.popupIsOpen);

        events.OnButtonClick();
        // The choice uses up the key press: it closes, and the same press opens no box on the
        // menu.
        Frames.Press(Key.Escape);
        Assert.False(events.popupIsOpen);
        Assert.False(rig.Menu.IsBoxOpen);
        // Opening and closing the choice must not pass a click on to either event.
        Assert.Equal((0, 0), (tournament.Clicks, league.Clicks));
    }

    /// <summary>
    /// With entry at 10, an xp of 5 shows the button grey and locked. An xp of 50 unlocks it, yet
    /// it stays grey because no tournament is available.
    /// </summary>
    [Theory]
    [InlineData(5, true, true, true)]
    [InlineData(50, false, true, false)]
    public void TournamentAlone_IsGreyAndLockedBelowItsEntry_AndATapStillGoesThere(int xp, bool available, bool gray, bool locked)
    {
        using var rig = new MenuRig();
        var info = InformationAsset.Instance;
        (info.tournamentShowButtonXp, info.tournamentEnterButtonXp) = (1, 10);
        var events = rig.Main.Events;
        events.HasAvailableTournament = () => available;
        var (tournament, _) = Events(events, true, false);
        events.ResetButton(xp);
        Assert.Equal(Texts.Get("KEY_TOURNAMENT"), events.text.Value);
        Assert.Equal((gray, locked), (events.grayImage.ActiveSelf, events.lockedObj.ActiveSelf));
        events.OnButtonClick();
        // The lock and the grey change only the look: in both rows the tap reaches the tournament
        // once.
        Assert.Equal(1, tournament.Clicks);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void TheTile_ShowsOnePictureInItsOwnSlotAboveTheCaption_AndDrawsNoHiddenOne(bool tournament, bool league)
    {
        using var rig = new MenuRig();
        var events = rig.Main.Events;
        Events(events, tournament, league);
        events.ResetButton(0);
        rig.Step(2);

        // Only pictures that are drawn and stand directly in a PictureSlot are kept, so finding a
        // single one proves that the other is off.
        var pictures = events.Button.GetComponentsInChildren<Engine.UI.Image>().FindAll(static i => i.IsActiveAndEnabled && i.Object.Parent?.Name == "PictureSlot");
        var shown = Assert.Single(pictures);
        Assert.Same(tournament && league ? events.multipleButton : events.singleButton.Object, shown.Object);
        // Y grows upwards, so this compares the picture's lower edge with the caption's upper
        // edge, with one unit of slack.
        Assert.True(shown.Object.Rect.WorldRect.Y >= events.text.Object.Rect.WorldRect.YMax - 1f, "the picture stands over the caption");

        // Nothing in the tile is drawn see-through to hide a picture that would stand in the way.
        Assert.DoesNotContain(events.Button.GetComponentsInChildren<Engine.UI.Image>(), static i => i.IsActiveAndEnabled && i.Color.A <= 0f);
    }

    [Fact]
    public void CompetitiveLeague_ShowsItsPicturesInTurn_EveryFiveSeconds()
    {
        using var rig = new MenuRig();
        var events = rig.Main.Events;
        var pictures = new[] { "menu/icon-shop", "menu/icon-clan", "menu/icon-heroes" }.Select(n => Art.Get(n)!).ToArray();
        // Both hooks are set before ResetButton, so the button finds them when it is set up.
        events.IsCompetitive = () => true;
        events.CompetitiveSprites = _ => pictures;
        Events(events, false, true);
        events.ResetButton(0);
        var shown = new List<Sprite?>();
        // Each round steps 2 + 298 = 300 frames, which is five seconds. The pictures are read at
        // frames 2, 302, 602 and 902, just after each change, and the fourth reading shows the
        // turn going back to the first.
        for (var i = 0; i < 4; i++)
        {
            rig.Step(2);
            shown.Add(events.slideShowImage.Sprite);
            rig.Step(298);
        }

        Assert.Equal([pictures[0], pictures[1], pictures[2], pictures[0]], shown);
    }

    /// <summary>
    /// Both are returned so that a test can count the clicks that reach them.
    /// </summary>
    private static (TestEvent Tournament, TestEvent League) Events(MainMenuButtonManager events, bool tournament, bool league)
    {
        var t = new SceneObject("tournament").AddComponent<TestEvent>();
        var l = new SceneObject("league").AddComponent<TestEvent>();
        (t.Shown, l.Shown) = (tournament, league);
        (events.tournament, events.eventLeague) = (t, l);
        return (t, l);
    }

    /// <summary>
    /// Stands in for a real event: whether it shows is set by the test, and a tap is only counted,
    /// so no page opens.
    /// </summary>
    private sealed class TestEvent : MainMenuBaseButton
    {
        public bool Shown { get; set; }

        public int Clicks { get; private set; }

        public override bool CanShow() => Shown;

        public override void OnButtonClick() => Clicks++;
    }
}
