namespace Tornaby.Client.Tests.MenuFrame;

[Collection("World")]
public sealed class MessageBoxButtonTests
{
    // A box's button acts once: a second tap while the box slides away (a reward's worth in gold, a purchase) must not
    // pay or send again.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AButtonTappedAgainWhileItsBoxCloses_ActsOnce(bool second)
    {
        using var rig = new MenuRig();
        var box = rig.Menu.popupMessage;
        var (main, other) = (0, 0);
        box.ShowMessage("Exchange", "The inventory is full", "600", "", false, null, null, () => main++, cantCancel: true, secButtonCB: () => other++, secButtonInfo: "No");
        Frames.Step(30);
        var button = second ? box.SecondButton : box.MainButton;
        Frames.Click(button.Object);
        Frames.Click(button.Object);
        Frames.Step(30);
        Assert.Equal(second ? (0, 1) : (1, 0), (main, other));
        Assert.False(box.isOpen);
    }

    // A box's button takes the next box's face whole: a price that arrives while the last box's icon still stands
    // beside the label must not squeeze the label for a moment and report it as not fitting.
    [Fact]
    public void AButtonWithAPrice_AfterOneWithAnIcon_FitsItsLabel()
    {
        using var rig = new MenuRig();
        var box = rig.Menu.popupMessage;
        box.ShowMessage("Video", "Watch a video", "Watch", "", false, Tornaby.Client.Kit.Draw.IconKind.Gem, null, null);
        Frames.Step(2);
        box.CloseMessage();
        Frames.Step(30);
        var faults = Tornaby.Engine.Core.Strict.Faults.Count;
        box.ShowMessage("Skin", "Buy the skin", Tornaby.Client.Kit.Texts.Get("KEY_BUY"), "1200", false, null, Tornaby.Client.Kit.Draw.IconKind.Gem, null);
        Frames.Step(2);
        Assert.Equal(System.Array.Empty<string>(), Tornaby.Engine.Core.Strict.Faults.Skip(faults));
        Assert.False(box.MainButton.Icon!.Object.ActiveSelf);
        Assert.True(box.MainButton.Label!.PreferredWidth <= box.MainButton.Label.GetComponent<Tornaby.Client.Kit.Shrink>()!.MaxWidth);
    }

    // A box opened and closed in one frame (a wait that ends at once) goes whole: its dimmer must not stay on top
    // unseen, taking the presses meant for the page.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABoxClosedInTheFrameItOpened_LeavesNothingThatTakesPresses(bool waiting)
    {
        using var rig = new MenuRig();
        var box = rig.Menu.popupMessage;
        if (waiting)
        {
            box.OpenWaitMessage("Wait", "Fetching");
            box.CloseWaitMessage();
        }
        else
        {
            box.ShowMessage("Offer", "Fight the bot?", "Yes", "", false, null, null, null);
            box.CloseMessage();
        }

        Frames.Step(30);
        Assert.False(box.Object.ActiveSelf);
        var middle = new System.Numerics.Vector2(960, 540);
        Assert.DoesNotContain("PopupPanelWithCanvas", Tornaby.Engine.Automation.ScreenQuery.TopmostAt(middle) is { } top ? Tornaby.Engine.Automation.ScreenQuery.PathOf(top) : "", System.StringComparison.Ordinal);

        // The next box opens and closes as ever.
        box.ShowMessage("Offer", "Fight the bot?", "Yes", "", false, null, null, null);
        Frames.Step(30);
        Assert.True(box.Object.ActiveSelf && box.isOpen);
        box.CloseMessage();
        Frames.Step(30);
        Assert.False(box.Object.ActiveSelf);
    }
}
