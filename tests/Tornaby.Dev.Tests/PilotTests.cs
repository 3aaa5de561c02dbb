using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests;

public sealed class PilotTests
{
    [Fact]
    public void TwoClients_InOneProcess_KeepSeparateWorlds()
    {
        using var first = new PilotClient("first");
        using var second = new PilotClient("second");
        first.Boot(FreshFolder());

        Assert.Equal("ConnectionScreen", first.ActiveScene);
        Assert.Equal("Empty", second.ActiveScene);
        Assert.True(first.IsVisible("Tornaby"));
        Assert.False(second.IsVisible("Tornaby"));
        first.AssertNoFaults();
    }

    [Fact]
    public void Click_FailsWhenTheTargetIsNotThere()
    {
        using var client = new PilotClient("lonely");
        client.Boot(FreshFolder());
        var failure = Assert.Throws<PilotException>(() => client.Click("No such button"));
        Assert.Contains("not visible", failure.Message);
    }

    private static string FreshFolder() =>
        Directory.CreateTempSubdirectory("tornaby-pilot-").FullName;
}
