/*
 * Checks how chest pictures are taken from an asset pack and which picture the card-collecting
 * screen wears. Small packs built in memory by Pack go through ChestsSpritesLoader.Group, or are
 * held by the loader while the screen runs, and the shipped pack is read from the content folder.
 * The constructor resets the static World and loads the game data before each test, and Dispose
 * resets it again and unloads the packs, so no held art reaches the next test.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Progression.Chests;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Packs;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.Chests;

/// <summary>
/// Tests in one xUnit collection run one after another, which the static World, loader and player
/// data shared with other test classes require.
/// </summary>
[Collection("World")]
public sealed class ChestArtTests : IDisposable
{
    /// <summary>
    /// All sprites share these bytes, so the tests tell them apart only by name or by object
    /// identity.
    /// </summary>
    private static readonly byte[] Svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\"><rect width=\"4\" height=\"4\"/></svg>"u8.ToArray();

    private readonly PlayerScope player = new(heroes: 3);

    public ChestArtTests()
    {
        World.Reset();
        InformationAsset.Create(ConfigCache.ForGame());
    }

    public void Dispose()
    {
        World.Reset();
        AssetPacks.UnloadAll();
        player.Dispose();
    }

    [Fact]
    public void A_pack_groups_its_pictures_by_the_longest_chest_type_each_SP_picture_names()
    {
        // The order matters, because a picture without the "SP_" prefix joins the group opened
        // before it: "glow" follows "SP_SuperMagical" and lands there.
        var pack = Pack("lost", "SP_SuperMagical", "glow", "SP_magical_lid", "SP_nothing", "spark", "SP_Free", "free_lid", "SP_ClanWarSilver", "SP_Silver");
        var groups = ChestsSpritesLoader.Group(pack);

        // "SP_SuperMagical" also contains "Magical", and the longer name wins. "SP_magical_lid"
        // below shows that case is ignored.
        Assert.Equal(["SP_SuperMagical", "glow"], Names(groups, ChestType.SuperMagical));
        // A "SP_" picture that names no type stays in the group before it.
        Assert.Equal(["SP_magical_lid", "SP_nothing", "spark"], Names(groups, ChestType.Magical));
        Assert.Equal(["SP_ClanWarSilver"], Names(groups, ChestType.ClanWarSilver));
        Assert.Equal(["SP_Silver"], Names(groups, ChestType.Silver));
        // The free chest wears the wooden art, and pictures before the first group belong nowhere.
        Assert.False(groups.ContainsKey(ChestType.Free) && groups[ChestType.Free].Count > 0);
        Assert.DoesNotContain(groups.Values.SelectMany(g => g), p => p.Name is "lost" or "free_lid");
    }

    [Fact]
    public void The_opening_chest_wears_the_downloaded_art_of_its_type_and_the_built_in_art_without_it()
    {
        new SceneObject("camera").AddComponent<Camera>();
        Ui.Screen("Page", CardsCollectLayout.Build());
        var screen = World.FindFirst<CardsCollectManager>()!;
        Frames.Step(2);

        // A tutorial chest wears the wooden art; the pack has none for silver chests.
        var pack = Pack("SP_Wooden", "Wooden_open");
        ChestsSpritesLoader.Instance.Hold(pack);
        screen.StartCollectingCards(ChestType.Tutorial1, ChestGroups.Normal);
        Frames.Step(1);
        Assert.Same(pack.GetSprite("SP_Wooden"), screen.ChestImage.Sprite);
        screen.CardsRecived(JSONObject.Parse("{\"cards\":[{\"card\":0,\"hero\":1,\"count\":1}]}"));
        // The open picture replaces the closed one only some time after the cards arrive, so many
        // frames are run.
        Frames.Step(120);
        Assert.Same(pack.GetSprite("Wooden_open"), screen.ChestImage.Sprite);

        screen.StartCollectingCards(ChestType.Silver, ChestGroups.Normal);
        Frames.Step(1);
        // The pack is still held here, so the fallback is decided per chest type and not by
        // whether a pack is present.
        Assert.Equal(Art.Get(ChestLooks.Closed(ChestType.Silver)), screen.ChestImage.Sprite);
        Assert.True(ChestsSpritesLoader.Instance.HasChestSprite(ChestType.Wooden));
        Assert.False(ChestsSpritesLoader.Instance.HasChestSprite(ChestType.Silver));
    }

    [Fact]
    public void The_shipped_pack_has_a_closed_and_an_open_picture_for_every_chest_art_type()
    {
        var pack = AssetPack.LoadNow(Path.Combine(StorageFolders.FindContent(), "packs", "chest_sprites.pack"));
        var groups = ChestsSpritesLoader.Group(pack);
        // A type that maps to another one wears that one's art, so only types mapping to
        // themselves need pictures of their own.
        foreach (var type in Enum.GetValues<ChestType>().Where(t => InformationAsset.MapChestType(t) == t))
        {
            // The lists must match exactly, closed before open, so a surplus picture in a group
            // fails as well.
            Assert.Equal([ChestAnimateHelper.ClosedSprite(type), ChestAnimateHelper.OpenSprite(type)], Names(groups, type));
        }
    }

    private static AssetPack Pack(params string[] names)
    {
        var writer = new PackWriter("chest_art", 1);
        foreach (var name in names)
        {
            writer.AddSprite(name, Svg);
        }

        return AssetPack.Open(writer.ToBytes());
    }

    /// <summary>
    /// A type without a group gives an empty list, so a missing group shows up as a plain
    /// difference in names and not as an exception.
    /// </summary>
    private static List<string> Names(Dictionary<ChestType, List<ChestPicture>> groups, ChestType type) =>
        groups.TryGetValue(type, out var group) ? [.. group.Select(p => p.Name)] : [];
}
