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
}
