/*
 * Checks that work posted to GameThread under an older generation is dropped once World.Reset has
 * run, whether it was queued before or after that reset.
 */
using Tornaby.Engine.Core;
using Tornaby.Engine.Net;

namespace Tornaby.Engine.Tests.Net;

[Collection("World")]
public sealed class GameThreadTests : IDisposable
{
    public GameThreadTests() => World.Reset();

    public void Dispose() => World.Reset();

    [Fact]
    public void ResultsOfWorkStartedBeforeAReset_NeverReachTheNewWorld()
    {
        var ran = new List<string>();
        var before = GameThread.Generation;
        GameThread.Post(before, () => ran.Add("queued before"));
        World.Reset();
        // Posted after the reset but still carrying the old generation number.
        GameThread.Post(before, () => ran.Add("finished after"));
        GameThread.Post(GameThread.Generation, () => ran.Add("current"));

        GameThread.Drain();

        Assert.Equal(["current"], ran);
    }
}
