using Tornaby.Client.Menus;

namespace Tornaby.Client.Tests.MenuFrame;

/// <summary>What the menu shows first: a chest opening cut short by a restart is played back before anything after it.</summary>
[Collection("World")]
public sealed class FirstViewTests : IDisposable
{
    private readonly Func<bool>? replay = FirstViews.InterruptedChest;
    private readonly Action? drop = FirstViews.DropInterruptedChest;

    public void Dispose() => (FirstViews.InterruptedChest, FirstViews.DropInterruptedChest) = (replay, drop);

    [Fact]
    public void AnInterruptedChest_IsAskedForOnce_WhenTheMenuOpens_AndNothingIsDropped()
    {
        var (asked, dropped) = (0, 0);
        FirstViews.InterruptedChest = () =>
        {
            asked++;
            return true;
        };
        FirstViews.DropInterruptedChest = () => dropped++;
        using var rig = new MenuRig();
        rig.Step(3);

        Assert.Equal((1, 0), (asked, dropped));
    }
}
