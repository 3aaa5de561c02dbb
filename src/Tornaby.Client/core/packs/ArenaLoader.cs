using Tornaby.Engine.Content;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Core.Packs;

/// <summary>Puts a regular arena's art on stage: the template of its downloaded pack, else the built-in "arena_1".</summary>
public sealed class ArenaLoader : Behaviour
{
    public const string BuiltInArena = "arena_1";

    /// <summary>The scene's arena number, counted from 1.</summary>
    public int arenaIndex { get; set; } = 1;

    /// <summary>The arena art made for this scene, for the battle to hold.</summary>
    public SceneObject? arenaObject { get; private set; }

    /// <summary>Arena 5 has its own name and the arenas after it take the pack of the number before them.</summary>
    public static string GetArenaAssetBundleID(int arenaIndex) => Rules.ArenaArt.PackId(arenaIndex);

    /// <summary>The arena art of the first pack that has it, else the built-in arena.</summary>
    public static SceneObject? Place(params ReadOnlySpan<string> packIds)
    {
        foreach (var id in packIds)
        {
            if (!string.IsNullOrEmpty(id) && AssetBundleDownloadManager.Instance.LoadPrefabFromAssetBundle(id, id) is { } template)
            {
                return template.Instantiate();
            }
        }

        return Templates.Instantiate(BuiltInArena);
    }

    protected override void Start() => arenaObject = Place(GetArenaAssetBundleID(arenaIndex));
}
