/*
 * Defines the gamedata command and does its work: it builds the documents in memory, writes those
 * whose text differs from the file on disk, then has each pack builder do the same for its packs.
 * The counts go into a Figures report, whose result is the exit code.
 */
using System.CommandLine;
using Tornaby.Engine.Storage;

namespace Tornaby.Dev.GameData;

/// <summary>./dev gamedata [--out DIR]: writes the computed game data documents (content/gamedata by default).</summary>
public static class GameDataCommand
{
    public static Command Create()
    {
        var folder = new Option<string>("--out") { Description = "Folder for the documents", DefaultValueFactory = _ => Path.Combine(StorageFolders.FindContent(), "gamedata") };
        var command = new Command("gamedata", "Writes the game data documents computed from the design") { folder };
        command.SetAction(result => Run(result.GetValue(folder)!));
        return command;
    }

    /// <summary>
    /// The folder receives only the JSON documents. Packs are written under the content folder
    /// whatever folder is given.
    /// </summary>
    public static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        var figures = new Figures();
        var changed = 0;
        // All documents are built before the first is written, so an exception while building
        // leaves the existing documents as they were.
        var documents = GameDataDocuments.Build();
        foreach (var (name, document) in documents)
        {
            var path = Path.Combine(folder, name + ".json");
            var text = document.Print(pretty: true) + "\n";
            // Comparing the whole text, final newline included, leaves an unchanged file untouched
            // and out of the count.
            if (!File.Exists(path) || File.ReadAllText(path) != text)
            {
                File.WriteAllText(path, text);
                changed++;
            }
        }

        var packs = ArenaPacks.Write(StorageFolders.FindContent()) + SkinPacks.Write(StorageFolders.FindContent())
            + ArenaOfferPacks.Write(StorageFolders.FindContent(), Design.Arenas)
            + VoicePacks.Write(StorageFolders.FindContent()) + ChestSpritePacks.Write(StorageFolders.FindContent())
            + LeaguePack.Write(StorageFolders.FindContent()) + OfferArtPacks.Write(StorageFolders.FindContent());
        return figures.Add("documents", documents.Count).Add("changed", changed).Add("packs_changed", packs).Report($"./dev gamedata --out {folder}");
    }
}
