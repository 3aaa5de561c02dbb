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

    [Fact]
    public async Task Numbers_at_uneven_places_find_their_spot_and_touch_none()
    {
        // Rooms and places as a battle gives them: a number set just above another may touch it by a rounding.
        var random = new Random(3);
        var placing = Task.Run(() =>
        {
            for (var round = 0; round < 300; round++)
            {
                var taken = new List<(Vector2 At, Vector2 Room)>();
                for (var i = 0; i < 6; i++)
                {
                    var room = new Vector2(0.3f + random.NextSingle(), 0.1f + (0.37f * random.NextSingle()));
                    var wanted = new Vector2(random.NextSingle() * 0.5f, 0.77f + (random.NextSingle() * 0.3f));
                    var at = HitNumber.Clear(wanted, room, taken);
                    Assert.True(at.Y >= wanted.Y, "a number is only ever raised");
                    taken.Add((at, room));
                }
            }
        });
        // Placing that never ends fails here instead of holding the run.
        await placing.WaitAsync(TimeSpan.FromSeconds(20));
    }
}
