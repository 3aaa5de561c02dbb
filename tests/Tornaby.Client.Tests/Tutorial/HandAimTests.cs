using Tornaby.Client.Tutorial;
using Tornaby.Engine;

namespace Tornaby.Client.Tests.Tutorial;

/// <summary>The hand's fingertip stays on what it points at and off what the player reads there.</summary>
public sealed class HandAimTests
{
    [Theory]
    [InlineData(700f, 60f, 135f, 170f, false, true, false)]
    [InlineData(700f, 60f, 135f, 170f, true, true, true)]
    [InlineData(1350f, 60f, 300f, 240f, false, true, false)]
    [InlineData(800f, 500f, 300f, 100f, false, false, false)]
    [InlineData(1560f, 560f, 320f, 100f, false, false, true)]
    [InlineData(20f, 560f, 200f, 60f, true, false, false)]
    public void TheFingertip_TouchesAPiece_ClearOfWhatItShows(float x, float y, float width, float height, bool flip, bool tall, bool leansLeft)
    {
        var piece = new Rect(x, y, width, height);
        var (tip, lean) = HandAim.At(piece, flip, 1f, 1920f);
        Assert.True(piece.Contains(tip), $"{tip} is off {piece}");
        Assert.Equal(leansLeft, lean);

        // A tall piece shows its amount along the bottom: the finger is on its upper half. A button shows its
        // label across its middle: the finger is under it, off to the side the hand leans from.
        if (tall)
        {
            Assert.True(tip.Y > piece.Center.Y, $"{tip} is on the lower half of {piece}");
        }
        else
        {
            Assert.True(tip.Y < piece.Y + (piece.Height * 0.25f), $"{tip} is on the label of {piece}");
            Assert.True(lean ? tip.X < piece.Center.X : tip.X > piece.Center.X, $"{tip} leans the wrong way on {piece}");
        }
    }
}
