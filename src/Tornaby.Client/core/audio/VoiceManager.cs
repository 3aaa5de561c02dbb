using Tornaby.Client.Core.Packs;
using Tornaby.Engine;
using Tornaby.Engine.Audio;
using Tornaby.Engine.Core;
using Tornaby.Engine.Packs;

namespace Tornaby.Client.Core.Audio;

/// <summary>
/// The voice clips of the interface language, from the voice packs that ship with the game
/// ("voices_bundle_" and the language in lower case); English, then Persian, when a language has none.
/// </summary>
public sealed class VoiceManager : PersistentSingleton<VoiceManager>
{
    public Dictionary<string, AudioClip> clips { get; private set; } = new(StringComparer.Ordinal);

    public Language language { get; private set; }

    public AssetPack? assetBundle { get; private set; }

    public static VoiceManager Instance
    {
        get
        {
            if (!Current.Exists())
            {
                Current = World.FindFirst<VoiceManager>(includeInactive: true);
                if (Current is null)
                {
                    Log.Info("Creating Voice Manager");
                    Current = new SceneObject("Voice Manager").AddComponent<VoiceManager>();
                }
            }

            return Current!;
        }
    }

    public static string PackName(Language language) =>
        Constants.VOICES_ASSET_BUNDLE_PREFIX + language.ToString().ToLowerInvariant();

    /// <summary>The clip of that name, rendered the first time it is asked for: a whole bank at once would stall a frame.</summary>
    public AudioClip? GetClip(string clipName)
    {
        if (clips.TryGetValue(clipName, out var clip))
        {
            return clip;
        }

        if (assetBundle is not { IsLoaded: true } pack || !pack.Contains(clipName) || PackSounds.Clip(pack, clipName) is not { } rendered)
        {
            return null;
        }

        clips[clipName] = rendered;
        return rendered;
    }

    /// <summary>Loads the clips of <paramref name="expliciLanguage"/> (a <see cref="Language"/> value), or of the interface language for -1.</summary>
    public void LoadVoices(int expliciLanguage)
    {
        if (expliciLanguage == -1 && assetBundle is { IsLoaded: true } && language == Constants.language)
        {
            return;
        }

        language = expliciLanguage == -1 ? Constants.language : (Language)expliciLanguage;
        assetBundle?.Unload(unloadAllLoadedObjects: true);
        assetBundle = AssetBundleManager.LoadAssetBundleFromFile(PackName(language))
            ?? AssetBundleManager.LoadAssetBundleFromFile(PackName(Language.EN))
            ?? AssetBundleManager.LoadAssetBundleFromFile(PackName(Language.FA));
        clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
    }

    protected override void OnAwake()
    {
        Log.Info("Initialzing");
        Scenes.Loaded += OnSceneLoaded;
        LoadVoices(-1);
    }

    protected override void OnRelease()
    {
        Scenes.Loaded -= OnSceneLoaded;
        assetBundle?.Unload(unloadAllLoadedObjects: true);
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == "ConnectionScreen")
        {
            LoadVoices(-1);
        }
    }
}
