using Tornaby.Engine.Packs;

namespace Tornaby.Dev.GameData;

/// <summary>
/// The voice bank that ships with the game: the battle's voice lines, each a sound recipe, in the pack the
/// client loads for English and for every language that has none of its own.
/// </summary>
public static class VoicePacks
{
    public const string EnglishId = "voices_bundle_en";

    public static (string Id, byte[] File) Build(string contentFolder)
    {
        var writer = new PackWriter(EnglishId, 1);
        foreach (var path in Directory.GetFiles(Path.Combine(contentFolder, "sounds"), "vc*.json").Order(StringComparer.Ordinal))
        {
            writer.AddSound(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));
        }

        return (EnglishId, writer.ToBytes());
    }

    /// <summary>Writes the pack when it differs from the file in content/packs; returns 1 when it changed.</summary>
    public static int Write(string contentFolder)
    {
        var (id, file) = Build(contentFolder);
        var path = Path.Combine(contentFolder, "packs", id);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(file))
        {
            return 0;
        }

        File.WriteAllBytes(path, file);
        return 1;
    }
}
