/*
 * Checks that two devices' reports of one battle, each written from its own side, compare as equal
 * once flipped, and that a real disagreement is named. Each case edits one piece of the second
 * report by text replacement, parses both and compares the name of the difference.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Battle;

namespace Tornaby.Server.Tests.Battle;

public sealed class SnapshotComparisonTests
{
    private const string Master = """
        {"index":3,"PLS":1,"ES":0,"sync":{"healths":[500,0,300,600,700,800],
        "abilitieEffects":[[{"time":2,"EOwner":0,"ID":7,"type":28,"ECauser":4}],null,null,null,null,null],
        "LCArgs":{"TD":30,"TR":12.5,"TN":3},"pManaRage":[4,2.5],"eManaRage":[0,1.33],"Projectiles":null}}
        """;

    /// <summary>
    /// The same moment from the other side: healths 500, 0, 300 move from places 0-2 to 3-5, and
    /// effect owner 0 becomes 3. TR, the effect ID and Projectiles differ too, yet the unedited
    /// pair must match.
    /// </summary>
    private const string Other = """
        {"index":3,"PLS":0,"ES":1,"sync":{"healths":[600,700,800,500,0,300],
        "abilitieEffects":[null,null,null,[{"time":2,"EOwner":3,"ID":9,"type":28,"ECauser":1}],null,null],
        "LCArgs":{"TD":30,"TR":11,"TN":3},"pManaRage":[0,1.33],"eManaRage":[4,2.5],"Projectiles":[{"type":"Rocket(Clone)"}]}}
        """;

    [Theory]
    [InlineData("", "", null)]
    [InlineData("500,0,300]", "501,0,300]", "healths[0]")]
    [InlineData("\"ECauser\":1}", "\"ECauser\":2}", "abilitieEffects[0]")]
    [InlineData("\"time\":2,\"EOwner\":3", "\"time\":1,\"EOwner\":3", "abilitieEffects[0]")]
    [InlineData("\"eManaRage\":[4,2.5]", "\"eManaRage\":[4,2.51]", "mana and rage")]
    [InlineData("\"PLS\":0", "\"PLS\":1", "scores")]
    public void Reports_are_read_flipped_and_only_what_devices_share_counts(string from, string to, string? difference)
    {
        var other = from.Length == 0 ? Other : Other.Replace(from, to, StringComparison.Ordinal);
        // Guards the cases themselves: a replacement text that matched nothing would leave the
        // report unedited and prove nothing.
        Assert.NotEqual(from.Length > 0, other == Other);
        Assert.Equal(difference, SnapshotComparison.Difference(JsonNode.Parse(Master)!.AsObject(), JsonNode.Parse(other)!.AsObject()));
    }
}
