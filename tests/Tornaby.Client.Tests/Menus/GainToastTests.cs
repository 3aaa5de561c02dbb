using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Main;
using Tornaby.Client.Menus.Pages.Topbar;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.MenuFrame;

/// <summary>Gains in the menu are told beside their icon in the top bar's row, clear of the page below it.</summary>
[Collection("World")]
public sealed class GainToastTests
{
    [Theory]
    [InlineData("gold", "+250")]
    [InlineData("gems", "+7")]
    [InlineData("experience", "+40")]
    [InlineData("gold then gems", "+7")]
    public void A_gain_stands_beside_its_icon_left_of_the_money_and_above_the_page(string what, string said)
    {
        using var rig = new MenuRig();
        var top = rig.Menu.Object.FindDeep(MainMenuLayout.TopBarName)!;
        var bar = UpFrameManager.Place(top);
        rig.Step(2);
        var toast = rig.Menu.GainToast!;
        var money = bar.goldImage.Rect.WorldRect;
        var player = top.FindDeep("Player")!.Rect.WorldRect;
        var barBottom = MathF.Min(money.Y, player.Y);
        var place = toast.Object.Rect.WorldRect.Y;
        switch (what)
        {
            case "gold":
                PlayerProfile.gold += 250;
                break;
            case "gems":
                PlayerProfile.gem += 7;
                break;
            case "gold then gems":
                // The second replaces the first while it is still appearing.
                PlayerProfile.gold += 250;
                rig.Step(3);
                PlayerProfile.gem += 7;
                break;
            default:
                PlayerProfile.experience = bar.xpCount + 40;
                break;
        }

        // From its first frame on it never dips below its place in the row, where the arena's button and a
        // popup's buttons begin; a gain that replaces one still appearing takes the same place.
        for (var frame = 0; frame < (int)MathF.Round((UpFrameManager.XpToastDelay + 0.3f) / Time.FixedFrame); frame++)
        {
            rig.Step(1);
            Assert.True(toast.Current.Length == 0 || toast.Object.Rect.WorldRect.Y >= place - 1f, $"frame {frame}: the gain dips below its place");
        }

        Assert.Equal(said, toast.Current);
        Assert.Equal(what != "experience", toast.Icon.Object.ActiveInHierarchy);
        Assert.Equal(what == "experience", toast.XpBadge.ActiveInHierarchy);
        if (what == "gems")
        {
            Assert.Equal(IconKind.Gem, toast.Icon.Kind);
        }

        var pill = toast.Object.Rect.WorldRect;
        Assert.False(pill.Overlaps(money), "the gain covers the gold counter");
        Assert.False(pill.Overlaps(player), "the gain covers the player's name");
        Assert.True(pill.Y >= barBottom - 1f, "the gain hangs below the bar, over the page");
        PlayerProfile.experience = 0;
    }
}
