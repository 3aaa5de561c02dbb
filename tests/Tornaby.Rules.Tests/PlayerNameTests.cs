/*
 * Checks the length and character rules for player names and the price of each further name
 * change.
 */
namespace Tornaby.Rules.Tests;

public sealed class PlayerNameTests
{
    /// <summary>
    /// The two checks are independent. Symbols such as $ and emoji are illegal, while Persian
    /// letters and digits pass.
    /// </summary>
    [Theory]
    [InlineData("abc", false, false)]
    [InlineData("abcd", true, false)]
    [InlineData("ten-chars.", true, false)]
    [InlineData("elevenchars", false, false)]
    [InlineData("pay$", true, true)]
    [InlineData("hi\U0001F600!", true, true)]
    [InlineData("نیما۲", true, false)]
    public void A_name_has_four_to_ten_letters_digits_or_punctuation(string name, bool lengthOk, bool illegal)
    {
        Assert.Equal(lengthOk, PlayerNames.HasAllowedLength(name));
        Assert.Equal(illegal, PlayerNames.HasIllegalCharacter(name));
    }

    [Fact]
    public void The_price_list_gives_each_change_its_price_and_the_last_price_to_every_later_one()
    {
        int[] prices = [0, 100, 200];
        // The index stops at the last entry, so changes 3 and 4 still cost 200; an empty list
        // makes them free.
        Assert.Equal([0, 100, 200, 200, 200], Enumerable.Range(0, 5).Select(made => PlayerNames.ChangePrice(prices, made)));
        Assert.Equal(0, PlayerNames.ChangePrice([], 3));
    }
}
