/*
 * Boots a pilot client on a profile folder under the temp path, then compares its profile with
 * JSON text, once matching and once with gold changed to 25.
 */
using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests;

public sealed class PilotProfileTests
{
    [Fact]
    public void TheProfileOfAClient_IsReadAcrossItsLoadContext()
    {
        using var client = new PilotClient("profile");
        client.Boot(Path.Combine(Path.GetTempPath(), "tornaby-pilot-profile"));

        client.AssertProfileEquals("""{"gold":0,"gem":0}""");
        var failure = Assert.Throws<PilotException>(() => client.AssertProfileEquals("""{"gold":25}"""));
        Assert.Contains("profile.gold: client=0 server=25", failure.Message, StringComparison.Ordinal);
    }
}
