/*
 * Loads the shipped game data documents from one folder and runs every check over them, handing
 * each fault to the fail callback as text. Run loads first and stops if any document is missing or
 * unreadable, so the checks can take the full set for granted. The documents stay in a dictionary
 * that the checks read through Doc. Expect and the helpers built on it count each check and report
 * a failed one without throwing, so one run lists as many faults as it can find.
 */
using Tornaby.Client.GameData;
using Tornaby.Dev.GameData;
using Tornaby.Engine.Json;

namespace Tornaby.Dev.Lint;

/// <summary>
/// Checks of the game data: every document present and current with its generator, references between
/// documents (heroes, chest types, pack indexes), table lengths that follow the arena count, and ranges.
/// </summary>
public sealed partial class GameDataLint(string folder, Action<string> fail)
{
    private readonly Dictionary<string, JSONObject> documents = [];

    /// <summary>
    /// Counts the calls to Expect, passed or failed. Faults reported directly, such as a missing
    /// file, are not included.
    /// </summary>
    public int Checks { get; private set; }

    /// <summary>
    /// Sets the table lengths and index limits in the other checks. It is 0 when the arena list is
    /// missing.
    /// </summary>
    private int ArenaCount => Doc(ConfigNames.ArenaInfo)["arenas"]?.Count ?? 0;

    public void Run()
    {
        if (!LoadAll())
        {
            return;
        }

        CheckGenerated();
        CheckArenas();
        CheckBalance();
        CheckUpgrades();
        CheckChests();
        CheckShop();
        CheckTrophyRoad();
        CheckBoosts();
        CheckSkinNames();
        CheckNumbers();
        CheckPacing();
    }

    private bool LoadAll()
    {
        // Goes on after a bad document so that one run names them all; a bad one is not stored,
        // which the count at the end detects.
        foreach (var name in ConfigNames.Shipped)
        {
            var path = Path.Combine(folder, name + ".json");
            if (!File.Exists(path))
            {
                Fault($"{name}.json is missing");
                continue;
            }

            if (!JSONObject.TryParse(File.ReadAllText(path), out var document) || !document.IsObject)
            {
                Fault($"{name}.json is not a JSON object");
                continue;
            }

            // A missing lastModified is a fault, but the document is still stored, so this alone
            // does not keep the other checks from running.
            Expect(document["lastModified"]?.AsString is { Length: > 0 }, $"{name} has no lastModified");
            documents[name] = document;
        }

        return documents.Count == ConfigNames.Shipped.Count;
    }

    // Formula tables are written by ./dev gamedata and committed: a hand edit or a stale file is a fault.
    private void CheckGenerated()
    {
        foreach (var (name, document) in GameDataDocuments.Build())
        {
            // Compares the printed form of both documents, not the raw text of the file.
            Expect(document.Print() == Doc(name).Print(), $"{name}.json differs from what ./dev gamedata writes");
        }

        // The arena packs beside the documents are written by the same command.
        var content = Path.GetDirectoryName(Path.GetFullPath(folder))!;
        // Without a packs folder the pack checks are skipped, so a folder of documents alone can
        // be linted.
        if (Directory.Exists(Path.Combine(content, "packs")))
        {
            foreach (var (_, id, _, file) in ArenaPacks.Build(content))
            {
                var path = Path.Combine(content, "packs", id + ".pack");
                // File.Exists comes first so that a missing pack is reported as differing instead
                // of throwing on the read. The content must match byte for byte, as in the pack
                // checks below.
                Expect(File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(file), $"packs/{id}.pack differs from what ./dev gamedata writes");
            }

            foreach (var (skin, _, file) in SkinPacks.Build(content))
            {
                var path = Path.Combine(content, "packs", skin.Id + ".pack");
                Expect(File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(file), $"packs/{skin.Id}.pack differs from what ./dev gamedata writes");
            }

            var (voices, voiceFile) = VoicePacks.Build(content);
            // The builder returns the whole file name here, so no ".pack" is added as it is for
            // the others.
            var voicePath = Path.Combine(content, "packs", voices);
            Expect(File.Exists(voicePath) && File.ReadAllBytes(voicePath).AsSpan().SequenceEqual(voiceFile), $"packs/{voices} differs from what ./dev gamedata writes");

            var chestPath = Path.Combine(content, "packs", ChestSpritePacks.Id + ".pack");
            Expect(File.Exists(chestPath) && File.ReadAllBytes(chestPath).AsSpan().SequenceEqual(ChestSpritePacks.Build(content).File), $"packs/{ChestSpritePacks.Id}.pack differs from what ./dev gamedata writes");

            foreach (var (id, _, file) in ArenaOfferPacks.Build(content, Design.Arenas).Concat(OfferArtPacks.Build(content)))
            {
                var path = Path.Combine(content, "packs", id + ".pack");
                Expect(File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(file), $"packs/{id}.pack differs from what ./dev gamedata writes");
            }
        }
    }

    /// <summary>
    /// Falls back to an empty object, so a caller can look up a key without testing for null first.
    /// </summary>
    private JSONObject Doc(string name) => documents.TryGetValue(name, out var document) ? document : new JSONObject();

    /// <summary>
    /// Only records the result: a caller that goes on to use the value it checked must guard
    /// against the bad case itself.
    /// </summary>
    private void Expect(bool condition, string fault)
    {
        Checks++;
        if (!condition)
        {
            Fault(fault);
        }
    }

    private void Fault(string fault) => fail($"gamedata: {fault}");

    /// <summary>
    /// A null or non-numeric id fails before the cast. The number must be a defined UnitName value.
    /// </summary>
    private void ExpectHero(JSONObject? id, string where) =>
        Expect(id is { IsNumber: true } && Enum.IsDefined((UnitName)id.AsLong), $"{where}: no hero {id?.Print() ?? "(missing)"}");

    private void ExpectChestType(JSONObject? id, string where) =>
        Expect(id is { IsNumber: true } && Enum.IsDefined((ChestType)id.AsLong), $"{where}: no chest type {id?.Print() ?? "(missing)"}");

    /// <summary>
    /// Both ends are inclusive, and a missing or non-numeric value fails. When min is above max, as
    /// in 1..0, nothing passes, which callers use when the table they refer to is empty.
    /// </summary>
    private void ExpectRange(JSONObject? value, double min, double max, string where) =>
        Expect(value is { IsNumber: true } && value.AsDouble >= min && value.AsDouble <= max, $"{where} = {value?.Print() ?? "(missing)"}, not within {min}..{max}");
}
