/*
 * Drives the menu's message box through real presses, keys and frames and checks what it shows,
 * how it may be closed and which actions run. The constructor makes one box in a fresh world, and
 * the callbacks write to a shared log, so a test reads both which ran and in what order. The box
 * reports itself shut at once, while its frame stays until the close animation ends.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests;

[Collection("World")]
public sealed class MessageBoxTests : IDisposable
{
    private readonly List<string> log = [];
    private readonly PopupMessageManager box;

    public MessageBoxTests()
    {
        World.Reset();
        new SceneObject("camera").AddComponent<Camera>();
        box = PopupMessageManager.Create();
    }

    public void Dispose() => World.Reset();

    [Fact]
    public void EachButton_ClosesFirst_ThenRunsItsAction_OnARealPress()
    {
        ShowYesNo();
        // The box is still growing in its first frames, so the test waits until the buttons are at
        // rest before it reads their places and presses them.
        Frames.Step(20);

        // The second button sits left of the main one, in one row.
        Assert.True(box.SecondButton.Object.Center().X < box.MainButton.Object.Center().X);
        Assert.Equal(box.SecondButton.Object.Center().Y, box.MainButton.Object.Center().Y, 1f);

        Frames.Click(box.MainButton.Object);
        // The close action runs before the button's own, so an action that opens another message
        // does not have it closed again.
        Assert.Equal(["closed", "yes"], log);
        Assert.False(box.isOpen);

        log.Clear();
        ShowYesNo();
        Frames.Step(20);
        Frames.Click(box.SecondButton.Object);
        Assert.Equal(["closed", "no"], log);

        // The close action ran once; closing again does nothing.
        box.CloseMessage();
        Assert.Equal(["closed", "no"], log);
        Frames.Step(20);
        Assert.False(box.Frame.Object.ActiveSelf);
    }

    [Fact]
    public void Box_PopsIn_AndHidesWhenItsCloseClipEnds()
    {
        ShowYesNo();
        Frames.Step(3);
        // Three frames in, the box is still below full size; twenty later it has reached scale 1.
        Assert.True(box.Frame.Box!.LocalScale.X < 1f);
        Frames.Step(20);
        Assert.Equal(1f, box.Frame.Box.LocalScale.X, 0.001f);

        box.CloseMessage();
        Frames.Step(3);
        // The frame must outlast the call by some frames, or the close animation could not be
        // seen.
        Assert.True(box.Frame.Object.ActiveSelf);
        Frames.Step(20);
        Assert.False(box.Frame.Object.ActiveSelf);
    }

    /// <summary>
    /// The cross and the dimmer follow cantCancel, while the back key follows its own flag alone:
    /// in the last row there is no cross and the dimmer is dead, yet Escape closes the box.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true, false)]
    [InlineData(false, true, true, true, true)]
    [InlineData(true, false, false, false, false)]
    [InlineData(true, true, false, false, true)]
    public void CancelRules(bool cantCancel, bool back, bool crossShown, bool dimmerCloses, bool escapeCloses)
    {
        box.ShowMessage("Title", "Text", "OK", "", false, null, null, () => log.Add("ok"), cantCancel, closeWitchBackButton: back);
        Frames.Step(20);
        Assert.Equal(crossShown, box.CloseButton.Object.ActiveSelf);

        Frames.Press(Key.Escape);
        Assert.Equal(!escapeCloses, box.isOpen);

        // Shown again because Escape may have closed it, so the dimmer is tried on an open box in
        // every row.
        box.ShowMessage("Title", "Text", "OK", "", false, null, null, () => log.Add("ok"), cantCancel, closeWitchBackButton: back);
        Frames.Step(20);
        // Beside the box, on the dimmer.
        Frames.ClickAt(new System.Numerics.Vector2(40, 40));
        Assert.Equal(!dimmerCloses, box.isOpen);
        // Cancelling by key or dimmer must not count as pressing OK.
        Assert.Empty(log);
    }

    [Fact]
    public void WaitingBox_IgnoresClose_UntilTheWaitEnds_AndANewMessageDropsTheOldCloseAction()
    {
        box.OpenWaitMessage("Please wait", "Buying");
        Frames.Step(5);
        Assert.False(box.ButtonHolder.ActiveSelf);
        Assert.False(box.CloseButton.Object.ActiveSelf);
        // An ordinary close is ignored while waiting; CloseWaitMessage is what ends it.
        box.CloseMessage();
        Assert.True(box.isOpen);
        box.CloseWaitMessage();
        Assert.False(box.isOpen);

        box.ShowMessage("A", "first", "OK", "", false, null, null, null, onCloseCB: () => log.Add("first closed"));
        // The second message takes over the open box and its close action replaces the first,
        // which is dropped without being run.
        box.ShowMessage("B", "second", "OK", "", false, null, null, null, onCloseCB: () => log.Add("second closed"));
        box.MainButton.Click();
        Assert.Equal(["second closed"], log);
    }

    [Fact]
    public void WaitingBox_HidesTheLinkErrorAndInfoRowsOfTheMessageBefore()
    {
        box.ShowMessage("T", "M", "OK", "", false, null, null, null, linkMessage: "site", linkButtonCB: () => log.Add("link"),
            errorMessage: "late", errorIcon: IconKind.Hourglass, infoTextKey: "KEY_PLEASE_WAIT");
        box.ToggleInfo();
        Assert.True(box.LinkButton.Object.ActiveSelf && box.ErrorRow.ActiveSelf && box.InfoText.Object.ActiveSelf);

        // One box serves all messages, so a waiting message has to clear the rows the last one
        // turned on.
        box.OpenWaitMessage("Please wait", "Buying");
        Frames.Step(5);
        Assert.False(box.LinkButton.Object.ActiveSelf);
        Assert.False(box.ErrorRow.ActiveSelf);
        Assert.False(box.InfoButton.Object.ActiveSelf);
        Assert.False(box.InfoText.Object.ActiveSelf);
        // The old link action must be gone too, not just its button hidden.
        box.LinkButton.Click();
        Assert.Empty(log);
    }

    [Fact]
    public void OptionalRows_ShowOnlyWithTheirContent_AndColoursFollowTheFlags()
    {
        box.ShowMessage("T", "M", "Buy", "120", true, IconKind.Gem, null, null, errorMessage: "no icon");
        Assert.False(box.SecondRow.ActiveSelf);
        // An error text without an icon does not bring up the error row; the second message below
        // gives both.
        Assert.False(box.ErrorRow.ActiveSelf);
        Assert.False(box.WarningText.Object.ActiveSelf);
        Assert.False(box.InfoButton.Object.ActiveSelf);
        Assert.Equal(Tone.Gold, box.MainButton.Tone);
        Assert.Equal(Theme.TextRed, box.MainButton.Price!.Color);

        box.ShowMessage("T", "M", "Go", "", false, null, null, null, secButtonInfo: "Back", secButtonRed: true,
            mainButtonRed: true, changeRedToBlue: true, warningMessage: "Careful", errorMessage: "Oops", errorIcon: IconKind.Info);
        Assert.True(box.SecondRow.ActiveSelf);
        Assert.True(box.ErrorRow.ActiveSelf);
        Assert.True(box.WarningText.Object.ActiveSelf);
        // Both buttons are asked for in red, and changeRedToBlue turns both blue.
        Assert.Equal(Tone.Blue, box.MainButton.Tone);
        Assert.Equal(Tone.Blue, box.SecondButton.Tone);
    }

    /// <summary>
    /// Each of the three callbacks logs its own word, so the log tells the order of closing and
    /// action.
    /// </summary>
    private void ShowYesNo() => box.ShowMessage(
        "Surrender", "Give up this battle?", "Yes", "", false, null, null, () => log.Add("yes"),
        secButtonCB: () => log.Add("no"), secButtonInfo: "No", secButtonRed: true, onCloseCB: () => log.Add("closed"));
}
