using System.Globalization;
using Tornaby.Engine;

namespace Tornaby.Client.Battle.Arena;

/// <summary>The battle scenes: one per arena, each with its own backdrop, and the custom arena of friendly battles.</summary>
public static class ArenaScenes
{
    public const string Custom = "CustomArena";

    /// <summary>The backdrop of each arena, the first built in.</summary>
    public static readonly IReadOnlyList<string> Backdrops =
    [
        "arena_1", "arena_cove", "arena_bamboo", "arena_desert", "arena_jungle",
        "arena_paris", "arena_snow", "arena_graveyard", "arena_volcano", "arena_neon",
    ];

    /// <summary>The scene name of an arena index from 0.</summary>
    public static string SceneName(int arenaIndex) =>
        "Arena_" + (Math.Clamp(arenaIndex, 0, Backdrops.Count - 1) + 1).ToString(CultureInfo.InvariantCulture);

    public static void RegisterAll()
    {
        for (var i = 0; i < Backdrops.Count; i++)
        {
            var index = i;
            Scenes.Register(SceneName(i), () => ArenaBuilder.Build(index, Backdrops[index]));
        }

        Scenes.Register(Custom, () => ArenaBuilder.Build(0, Backdrops[0]));
        ProjectileSync.RegisterTemplates();
    }
}
