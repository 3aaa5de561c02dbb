/*
 * Checks the calculations behind the deck page by calling DeckRules with plain arrays, numbers and
 * lambdas. No scene, profile or storage is involved, so the class needs no setup, cleanup or
 * shared collection.
 */
using Tornaby.Client.Deck;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;

namespace Tornaby.Client.Tests.Deck;

public sealed class DeckRulesTests
{
    /// <summary>
    /// An empty slot is -1 and heroes keep their positions. The first copy wins, so [5, 5, 7]
    /// becomes [5, -1, 7]; in the third row 4 is collected but rented out, so it goes too. A short
    /// deck is filled up to three slots.
    /// </summary>
    public static TheoryData<int[], int[], int[], int[]> StoredDecks => new()
    {
        // stored, collected, rented out, checked
        { [5, 5, 7], [5, 7], [], [5, -1, 7] },
        { [0, 1, 2], [1, 2], [], [-1, 1, 2] },
        { [3, 4, 3], [3, 4], [4], [3, -1, -1] },
        { [-1, 9, 9], [9], [], [-1, 9, -1] },
        { [8], [8], [], [8, -1, -1] },
    };

    [Theory]
    [MemberData(nameof(StoredDecks))]
    public void TheStoredDeck_DropsUnusableHeroesAndSecondCopies(int[] stored, int[] collected, int[] rented, int[] expected) =>
        Assert.Equal(expected, DeckRules.Checked(stored, collected.Contains, rented.Contains));

    [Fact]
    public void AverageBars_OfAnEmptyDeckAreEmpty_OtherwiseTheMeanOverTheMaximum()
    {
        Assert.Equal(0f, DeckRules.Average([], 20f));
        // The mean of 8 and 12 is 10, and 10 / 20 gives 0.5.
        Assert.Equal(0.5f, DeckRules.Average([8f, 12f], 20f), 5);
        Assert.Equal(0.33f, DeckRules.Average([0.3f, 0.33f, 0.36f], 1f), 5);
    }

    /// <summary>
    /// Position 1 is the top, 0 the bottom, and -1 means no scrolling is needed. The list can
    /// travel 1000 - 400 = 600. In the second row the head's centre is 900 down, so its lower edge
    /// is at 950 and with a margin of 15 at 965; the window must start at 565, and 1 - 565 / 600 =
    /// 0.0583.
    /// </summary>
    [Theory]
    // content, visible, head, y (below the top), scroll position -> wanted position
    [InlineData(1000f, 400f, 100f, -80f, 1f, -1f)] // near the top, list at the top: already shown
    [InlineData(1000f, 400f, 100f, -900f, 1f, 0.0583333f)] // near the bottom: scroll until its lower edge and margin show
    [InlineData(1000f, 400f, 100f, -80f, 0f, 0.975f)] // near the top, list at the bottom: scroll up to it
    [InlineData(300f, 400f, 100f, -80f, 0.5f, -1f)] // a list shorter than its window never scrolls
    public void ScrollPosition_ShowsTheHeadWithItsMargins(float content, float visible, float head, float y, float position, float expected) =>
        Assert.Equal(expected, DeckRules.ScrollPos(content, visible, head, y, position), 4);

    [Fact]
    public void TheList_PutsOwnHeroesByProgressFirst_ThenCollectable_ThenTheRest()
    {
        UnitName[] heroes = [UnitName.Changiz, UnitName.Shahin, UnitName.Shaboon, UnitName.Taghi, UnitName.Kambiz, UnitName.Rodarur];
        // Having an entry means the hero is owned, so Rodarur at -1 still comes before the
        // collectable Kambiz. Shahin and Shaboon keep their input order.
        var progress = new Dictionary<UnitName, float> { [UnitName.Changiz] = 0.5f, [UnitName.Taghi] = 0.8f, [UnitName.Rodarur] = -1f };
        var order = DeckRules.Order(heroes, progress.ContainsKey, h => progress[h], h => h == UnitName.Kambiz);
        Assert.Equal([UnitName.Taghi, UnitName.Changiz, UnitName.Rodarur, UnitName.Kambiz, UnitName.Shahin, UnitName.Shaboon], order);
    }

    /// <summary>
    /// 12.46 becomes 12.5 and then 12, the even neighbour, while 3.46 becomes 3.5 and then 4.
    /// </summary>
    [Theory]
    [InlineData(12.46f, 12)]
    [InlineData(3.46f, 4)]
    [InlineData(2.5f, 2)]
    [InlineData(0f, 0)]
    public void DamageFigures_RoundTenthsFirst_HalvesToEven(float value, int shown) => Assert.Equal(shown, DeckRules.Shown(value));

    [Fact]
    public void CardFigures_GrowthOfAWholeFigure_AndFillsThatNeverDivideByZero()
    {
        // Growth is taken from the shown figure: 12.46 shows as 12, and a tenth of that is 1.2,
        // not 1.246.
        Assert.Equal(1.2f, DeckRules.Increment(0.1f, 12.46f), 5);
        Assert.Equal(0f, DeckRules.Fill(3, 0));
        Assert.Equal(0.75f, DeckRules.Fill(3, 4), 5);
        // Percentages are cut, not rounded: 34.9 gives 34. Negative input is held at 0.
        Assert.Equal(34, DeckRules.Percent(0.349f));
        Assert.Equal(0, DeckRules.Percent(-1f));
    }

    [Theory]
    [InlineData(AbilityTarget.Enemy, "KEY_ENEMY")]
    [InlineData(AbilityTarget.AllEnemy, "KEY_ENEMY")]
    [InlineData(AbilityTarget.AllButSelf, "KEY_ALL")]
    [InlineData(AbilityTarget.AllyTombstone, "KEY_ALLY_TOMBSTONE")]
    [InlineData(AbilityTarget.SelfTombstone, "")]
    public void TheTargetText_FollowsTheAbilitysTarget(AbilityTarget target, string key) => Assert.Equal(key, DeckRules.TargetKey(target));
}
