using System.Globalization;
using Tornaby.Client.Core.Packs;
using Tornaby.Engine;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Battle;

/// <summary>The battle scenes: one per arena, each with its own backdrop, and the custom arena of friendly battles.</summary>
public static class ArenaScenes
{
    public const string Custom = "CustomArena";

    /// <summary>The backdrop of each arena, the first built in.</summary>
    public static IReadOnlyList<string> Backdrops => Rules.ArenaArt.Backdrops;

    /// <summary>The scene name of an arena index from 0.</summary>
    public static string SceneName(int arenaIndex) =>
        "Arena_" + (Math.Clamp(arenaIndex, 0, Backdrops.Count - 1) + 1).ToString(CultureInfo.InvariantCulture);

    public static void RegisterAll()
    {
        for (var i = 0; i < Backdrops.Count; i++)
        {
            var index = i;
            Scenes.Register(SceneName(i), () => ArenaBuilder.Build(index, ArenaLoader.GetArenaAssetBundleID(index + 1)));
        }

        // A friendly battle's arena: its own pack, else the player's current arena, else the built-in one.
        Scenes.Register(Custom, () => ArenaBuilder.BuildCustom(Math.Max(0, PlayerProfile.GetArenaIndex())));
        ProjectileSync.RegisterTemplates();
        Templates.Register(ArenaLoader.BuiltInArena, static parent => BuiltInArena(parent));
    }

    // The first arena's backdrop, drawn from the middle like a downloaded arena's.
    private static SceneObject BuiltInArena(SceneObject? parent)
    {
        var node = new SceneObject(ArenaLoader.BuiltInArena, parent);
        var picture = new SceneObject("Backdrop", node).AddComponent<SpriteRenderer>();
        picture.Sprite = SpriteLibrary.Get(Presentation.BattleArt.Arena(Backdrops[0]));
        picture.SortingLayer = "Background";
        picture.Transform.LocalPosition = -picture.LocalBounds.Center;
        return node;
    }
}
