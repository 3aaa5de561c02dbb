namespace Tornaby.Engine.Tests.Net;

public sealed class GameThreadTests
{
    [Fact]
    public async Task Posts_RunInOrderOnDrain_AndRepostsWaitForTheNextDrain()
    {
        var ran = new List<string>();
        await Task.Run(() =>
        {
            GameThread.Post(() => ran.Add("a"));
            GameThread.Post(() => throw new InvalidOperationException("a faulty result"));
            GameThread.Post(() =>
            {
                ran.Add("b");
                GameThread.Post(() => ran.Add("later"));
            });
        });
        Assert.Empty(ran);

        GameThread.Drain();
        Assert.Equal(["a", "b"], ran);
        GameThread.Drain();
        Assert.Equal(["a", "b", "later"], ran);
    }
}
