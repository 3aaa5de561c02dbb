using Tornaby.Client.Menus.Main;

namespace Tornaby.Client.Tests;

public sealed class SlotRowFitTests
{
    // Page widths in design units: 16:9 is 1920 wide; 4:3 (1024x768) is about 1663; a tall window less.
    [Theory]
    [InlineData(1920f, 1f)]
    [InlineData(1663f, 0.8017f)]
    [InlineData(1000f, 0.2780f)]
    public void TheChestRow_EndsBeforeTheBattleButton(float pageWidth, float scale)
    {
        const float left = 30f, row = 1266f, right = 40f, battle = 560f;
        var fitted = SlotRowFit.Scale(pageWidth, left, row, right, battle);
        Assert.Equal(scale, fitted, 3);
        Assert.True(left + (row * fitted) <= pageWidth - right - battle, "the row reaches the battle button");
    }
}
