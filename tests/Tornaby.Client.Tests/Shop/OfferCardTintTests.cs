/*
 * Checks which parts of a panel OfferCardLook.Tint colours when some of its four colour strings
 * are empty or unreadable, using a new panel for each case.
 */
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Shop;

/// <summary>An offer's colours on its card's panel: each end where it reads, the pop-up's border only with both ends.</summary>
public sealed class OfferCardTintTests
{
    /// <summary>
    /// The second and third rows differ only in together: with a top border colour and no bottom
    /// one, true leaves the border off and false still draws it.
    /// </summary>
    [Theory]
    [InlineData("#6a3fa0", "#241436", "#ffdf55", "#b8620c", true, true, true)]
    [InlineData("#6a3fa0", "", "#ffdf55", "", true, true, false)]
    [InlineData("#6a3fa0", "", "#ffdf55", "", false, true, true)]
    [InlineData("no", "", "", "", false, false, false)]
    public void An_offer_tints_its_card_where_its_colours_read(string top, string bottom, string borderTop, string borderBottom, bool together, bool face, bool border)
    {
        var panel = new Tornaby.Client.Kit.Draw.PanelBody();
        Tornaby.Client.Shop.Offers.Cards.OfferCardLook.Tint(panel, top, bottom, borderTop, borderBottom, together);
        Assert.Equal((face, border), (panel.Face is not null, panel.Border is not null));
        if (border)
        {
            Assert.Equal(Color.Hex("#ffdf55"), panel.Border!.Value.Top);
        }
    }
}
