/*
 * Runs the same write and reads against a file-backed preference store and the in-memory one,
 * checking that reading a value as another kind gives the caller's default.
 */
using Tornaby.Client.GameData.Profile;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.Profile;

/// <summary>The tests' store keeps each value's kind as the stores of the game do, so a mismatch shows in tests too.</summary>
public sealed class PreferenceKindTests
{
    [Fact]
    public void AValueReadsBackOnlyAsTheKindItWasWrittenAs_InTheTestsStoreAsInTheRealOne()
    {
        var folder = Directory.CreateTempSubdirectory("prefs").FullName;
        try
        {
            var real = new Preferences(Path.Combine(folder, "prefs"));
            var fake = ProfilePreferences.InMemory();
            // Each pair binds one store's setter to a getter that reads a key as both kinds, so
            // one loop body checks both stores.
            foreach (var (set, get) in new (Action<string, int>, Func<string, (int, string)>)[]
            {
                (real.SetInt, key => (real.GetInt(key, -1), real.GetString(key, "none"))),
                (fake.SetInt, key => (fake.GetInt(key, -1), fake.GetString(key, "none"))),
            })
            {
                set("count", 3);
                // The int 3 is not turned into the text "3"; the string read falls to "none".
                Assert.Equal((3, "none"), get("count"));
            }

            fake.SetString("time", "42");
            Assert.Equal((-1, "42"), (fake.GetInt("time", -1), fake.GetString("time", "")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
