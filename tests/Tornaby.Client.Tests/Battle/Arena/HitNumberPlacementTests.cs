using System.Numerics;
using Tornaby.Client.Battle.Presentation;

namespace Tornaby.Client.Tests.Battle.Arena;

/// <summary>Floating amounts of neighbouring heroes keep apart instead of running together.</summary>
public sealed class HitNumberPlacementTests
{
    private static readonly Vector2 Room = new(2f, 1f);

    // A floating number at (2, 0) of room 2×1; where a new one asked for at (x, y) starts.
    [Theory]
    [InlineData(2.2f, 0.3f, 2.2f, 1f)] // overlapping: raised above it
    [InlineData(4.1f, -0.2f, 4.1f, 1f)] // touching by less than the gap: raised too
    [InlineData(5f, 0f, 5f, 0f)] // far enough aside: stays
    [InlineData(2f, 1.5f, 2f, 1.5f)] // already clear above: stays
    public void A_number_is_raised_above_the_one_it_would_touch(float x, float y, float wantX, float wantY)
    {
        var at = HitNumber.Clear(new Vector2(x, y), Room, [(new Vector2(2f, 0f), Room)]);
        Assert.Equal(new Vector2(wantX, wantY), at);
    }

    [Fact]
    public void Three_numbers_on_one_spot_stand_in_steps()
    {
        var taken = new List<(Vector2, Vector2)> { (Vector2.Zero, Room) };
        taken.Add((HitNumber.Clear(Vector2.Zero, Room, taken), Room));
        var third = HitNumber.Clear(Vector2.Zero, Room, taken);
        Assert.Equal([0f, 1f, 2f], taken.Select(each => each.Item1.Y).Append(third.Y));
    }
}
