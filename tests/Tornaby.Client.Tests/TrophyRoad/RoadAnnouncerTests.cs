/*
 * Covers announcer labels from the parsed data to the drawn cell. The first test parses a small
 * road and checks the order that TrophyRoadUI.Layout gives its entries. The others bind labels to
 * a cell built by RoadCellLayout and compare it with what a reward shows in the same place. They
 * reuse one cell for several binds, so whatever a label switches off or darkens must be set again
 * by the next bind.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Progression;
using Tornaby.Client.Tests.MenuFrame;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;
using Road = Tornaby.Client.Progression.TrophyRoad;

namespace Tornaby.Client.Tests.TrophyRoad;

/// <summary>Labels on the road for new modes and leagues: where they stand among the rewards and how their cell looks.</summary>
[Collection("World")]
public sealed class RoadAnnouncerTests
{
    [Fact]
    public void Labels_AreReadAsAnnouncers_AndStandAfterTheFreeRewardBeforeTheSubscriptionRewardAndTheArena()
    {
        // The label at 100 names no kind of its own; the one at 140 shares its trophies with a subscription-only reward and an arena.
        var road = TrophyRoadData.FromJson(JSONObject.Parse("""
            {
              "rewardItems": [{ "itemType": 0, "trophyIndex": 100, "amount": 5 }],
              "vipItems": [{ "itemType": 1, "trophyIndex": 140, "amount": 2 }, { "itemType": 1, "trophyIndex": 100, "amount": 3 }],
              "announcerItems": [{ "trophyIndex": 140, "announcerType": 3 }, { "trophyIndex": 100, "announcerType": 0 }]
            }
            """));
        Assert.All(road.announcerItems, item => Assert.Equal(TrophyRoadItemType.Announcer, item.itemType));

        var entries = TrophyRoadUI.Layout(road, [0, 140]);
        // Spells an entry as one word, with "+twin" when another reward is paired with it, so the
        // whole order can be compared as a list.
        string Name(RoadEntry e) => e.IsArena ? "arena" + e.ArenaIndex
            : $"{e.Reward!.itemType}{(e.Twin is null ? "" : "+twin")}";
        // At 100 the free gold takes the subscription reward as its twin and the label follows. At
        // 140 there is no free reward to pair with, so the label comes first, then the gems on
        // their own, then the arena. The data lists 140 before 100, so the order can't come from
        // the input.
        Assert.Equal(
            ["arena0", "Gold+twin", "Announcer", "Announcer", "Gem", "arena1"],
            entries.Select(Name));
        Assert.Equal([0, 100, 100, 140, 140, 140], entries.Select(e => e.TrophyIndex));
        Assert.Equal(AnnouncerType.GoldenLeague, entries[3].Reward!.announcerType);
    }

    [Theory]
    [InlineData(AnnouncerType.DraftMode, RoadAnnouncer.ModePicture)]
    [InlineData(AnnouncerType.IronLeague, RoadAnnouncer.CupPicture)]
    [InlineData(AnnouncerType.EliteLeague3, RoadAnnouncer.CupPicture)]
    public void ALabel_ShowsItsPictureAndLine_WithoutCardTickOrGlow_AndItsPooledCellServesARewardAgain(AnnouncerType type, string picture)
    {
        using var profile = new ProfileScope();
        using var rig = new MenuRig();
        Constants.TutorialStatus = false;
        var first = InformationAsset.Instance.trophyRoadData!.rewardItems[0];

        // At the trophies of the track's next reward, where a reward would glow, and later where one would be ticked.
        var label = new TrophyRoadRewadItem { itemType = TrophyRoadItemType.Announcer, trophyIndex = first.trophyIndex, announcerType = type };
        var cell = RoadCellLayout.Build("Road label", 290);
        cell.Bind(label, null!, true);
        rig.Step(2);

        Assert.Equal(Kit.Art.Get(picture), cell.Picture.Sprite);
        Assert.True(cell.Picture.Object.ActiveInHierarchy);
        // A caption equal to its key would mean that no text was found for the label.
        Assert.NotEqual(RoadAnnouncer.TextKey(type), cell.Caption.Value);
        Assert.NotEmpty(cell.Caption.Value);
        Assert.Equal("", cell.Amount.Value);
        Assert.False(cell.GlowShown);
        Assert.False(cell.Body.Enabled || cell.Button.Enabled || cell.MoneyIcon.Object.ActiveSelf || cell.CardSlots.ActiveSelf);

        PlayerProfile.ClaimTrophyRoadReward(first, null);
        rig.Step(2);
        // The label counts as claimed once the reward at its trophies is, so the missing tick
        // below comes from how the cell treats labels and not from the claim state.
        Assert.True(Road.IsClaimed(label));
        Assert.False(cell.Tick.ActiveSelf);
        Assert.NotEqual("claim", cell.LastTrigger);

        cell.Bind(first, null!, true);
        rig.Step(2);
        // The reward was claimed above, so its tick belongs here, along with the body and button
        // that the label had switched off.
        Assert.True(cell.Body.Enabled && cell.Button.Enabled && cell.Tick.ActiveSelf);
        Assert.Empty(Strict.Faults);
    }

    [Fact]
    public void AnUnreachedLabel_IsDarkenedItself_ForNoDimmingCardLiesBehindIt()
    {
        using var profile = new ProfileScope();
        using var rig = new MenuRig();
        (Constants.TutorialStatus, PlayerProfile.maxTrophy) = (false, 50);
        var cell = RoadCellLayout.Build("Road label", 290);
        // 60 lies above the best count of 50 set above, so this label is not reached; the one at
        // 40 further down is.
        cell.Bind(new TrophyRoadRewadItem { itemType = TrophyRoadItemType.Announcer, trophyIndex = 60 }, null!, true);
        Assert.False(cell.Dim.Object.ActiveSelf);
        // The red channel stands in for brightness: below 0.5 is darkened, and the reached label
        // must be back above 0.9.
        Assert.True(cell.Picture.Color.R < 0.5f && cell.Caption.Color.R < 0.5f);

        cell.Bind(new TrophyRoadRewadItem { itemType = TrophyRoadItemType.Announcer, trophyIndex = 40 }, null!, true);
        Assert.Equal(Color.White, cell.Picture.Color);
        Assert.True(cell.Caption.Color.R > 0.9f);
    }
}
