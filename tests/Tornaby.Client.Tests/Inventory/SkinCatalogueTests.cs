/*
 * Loads a handful of skin records and checks which of them the catalogue keeps, what each hero is
 * offered and how a new skin becomes a seen one. SkinManager is static, so it and the world are
 * reset at the end even when a check fails.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Progression.Skins;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Inventory;

/// <summary>The skin catalogue: an id that would leave the cache folder is refused, a repeated id keeps its later record.</summary>
[Collection("World")]
public sealed class SkinCatalogueTests
{
    [Fact]
    public void IdsThatAreNoPlainNames_StayOutOfTheCatalogue_AndALaterRecordOfAnIdWins()
    {
        using var scope = new ProfileScope();
        World.Reset();
        try
        {
            // The second id climbs out of a folder and "con" is a reserved device name on Windows,
            // so neither can serve as a plain file name.
            SkinManager.LoadSkins(
            [
                Skin("changiz_desert", 0, 300, available: true),
                Skin("../../accounts", 0, 1, available: true),
                Skin("con", 0, 1, available: true),
                Skin("shahin_night", 1, 600, available: false),
                Skin("changiz_desert", 0, 350, available: true),
            ]);

            // The repeated id stands at its later record's place, behind shahin_night, and carries
            // that record's price of 350.
            Assert.Equal(["shahin_night", "changiz_desert"], SkinManager.All.Select(skin => skin.skinID));
            Assert.Equal(350, SkinManager.GetSKinInfo("changiz_desert")!.price);
            Assert.Equal(["changiz_desert"], SkinManager.GetHeroSkins(UnitName.Changiz).Select(skin => skin.skinID));
            // shahin_night is in the catalogue but not available, so its hero is offered nothing.
            Assert.Empty(SkinManager.GetHeroSkins(UnitName.Shahin));

            Assert.True(SkinManager.HasNewSkin(UnitName.Changiz));
            SkinManager.OnSkinSeen("changiz_desert");
            Assert.False(SkinManager.HasNewSkin(UnitName.Changiz));
            // Seen ids are kept as a JSON list in the account's own storage.
            Assert.Equal("[\"changiz_desert\"]", scope.Account[SkinManager.SeenSkinsKey]);
        }
        finally
        {
            SkinManager.Reset();
            World.Reset();
        }
    }

    /// <summary>
    /// Only the values the tests vary are parameters; the skin type is the same for all records.
    /// </summary>
    private static SkinInfo Skin(string id, int hero, int price, bool available) =>
        new() { skinID = id, heroID = hero, price = price, isAvailable = available, skinType = "A" };
}
