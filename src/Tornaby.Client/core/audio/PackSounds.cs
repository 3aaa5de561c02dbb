using System.Text;
using System.Text.Json;
using Tornaby.Engine.Audio;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.Packs;

namespace Tornaby.Client.Core.Audio;

/// <summary>Sound entries of a pack as clips: each entry is a synthesiser recipe rendered on first use.</summary>
public static class PackSounds
{
    /// <summary>Every sound of the pack by name; entries that do not render are logged and left out.</summary>
    public static Dictionary<string, AudioClip> All(AssetPack pack)
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var name in pack.NamesOf(PackEntryKind.Sound))
        {
            if (Clip(pack, name) is { } clip)
            {
                clips[name] = clip;
            }
        }

        return clips;
    }

    public static AudioClip? Clip(AssetPack pack, string name)
    {
        if (pack.GetBytes(name) is not { } bytes)
        {
            return null;
        }

        try
        {
            return Synthesizer.Render(name, SoundBank.ReadRecipe(Encoding.UTF8.GetString(bytes)));
        }
        catch (Exception exception) when (exception is JsonException or FormatException)
        {
            Log.Warning($"[PackSounds] {pack.Id}/{name}: {exception.Message}");
            return null;
        }
    }
}
