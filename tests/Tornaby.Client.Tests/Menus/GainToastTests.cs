using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;

namespace Tornaby.Client.Tests.MenuFrame;

/// <summary>Gains in the menu are told beside their icon in the top bar's row, clear of the page below it.</summary>
[Collection("World")]
public sealed class GainToastTests
{
    [Theory]
    [InlineData("gold", "+250")]
    [InlineData("gems", "+7")]
    [InlineData("experience", "+40")]
    public void A_gain_stands_beside_its_icon_left_of_the_money_and_above_the_page(string what, string said)
    {
        using var rig = new MenuRig();
        var top = rig.Menu.Object.FindDeep(MainMenuLayout.TopBarName)!;
        var bar = UpFrameManager.Place(top);
        rig.Step(2);
        switch (what)
        {
            case "gold":
                PlayerProfile.gold += 250;
                break;
            case "gems":
                PlayerProfile.gem += 7;
                break;
            default:
                PlayerProfile.experience = bar.xpCount + 40;
                break;
        }

        rig.Step((int)MathF.Round((UpFrameManager.XpToastDelay + 0.3f) / Time.FixedFrame));
        var toast = rig.Menu.GainToast!;
        Assert.Equal(said, toast.Current);
        Assert.Equal(what != "experience", toast.Icon.Object.ActiveInHierarchy);
        Assert.Equal(what == "experience", toast.XpBadge.ActiveInHierarchy);
        if (what == "gems")
        {
            Assert.Equal(IconKind.Gem, toast.Icon.Kind);
        }

        var pill = toast.Object.Rect.WorldRect;
        var money = bar.goldImage.Rect.WorldRect;
        var player = top.FindDeep("Player")!.Rect.WorldRect;
        Assert.False(pill.Overlaps(money), "the gain covers the gold counter");
        Assert.False(pill.Overlaps(player), "the gain covers the player's name");
        Assert.True(pill.Y >= MathF.Min(money.Y, player.Y) - 1f, "the gain hangs below the bar, over the page");
        PlayerProfile.experience = 0;
    }
}
