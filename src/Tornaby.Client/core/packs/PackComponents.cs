using Tornaby.Client.Core.Audio;
using Tornaby.Engine.Packs;

namespace Tornaby.Client.Core.Packs;

/// <summary>The game's component kinds that downloaded art may name in its templates.</summary>
public static class PackComponents
{
    public const string AudioSource = "AssetBundleAudioSource";

    public static void Register() =>
        // {"type": "AssetBundleAudioSource", "clip": name}: a voice of the interface language, said once.
        PackTemplates.RegisterComponent(AudioSource, static (node, data, _) => node.AddComponent<AssetBundleAudioSource>().clip = data.GetString("clip"));
}
