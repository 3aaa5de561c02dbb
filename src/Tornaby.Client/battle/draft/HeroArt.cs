using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Battle.Draft;

/// <summary>The pictures that stand for a hero on the pick screens and in the battle lists.</summary>
public static class HeroArt
{
    private static readonly Dictionary<UnitName, Sprite?> Portraits = [];

    /// <summary>The battle modes' icons, by mode value.</summary>
    private static readonly string[] ModeIcons =
    [
        "battle/modes/Normal", "battle/modes/NormalDraft", "battle/modes/Random", "battle/modes/RandomDraft",
        "battle/modes/EnemyDraft", "battle/modes/StrictDraft", "battle/modes/DeathDraft",
    ];

    /// <summary>The hero's portrait, its head when it has none, the unknown badge when neither exists.</summary>
    public static Sprite? Portrait(UnitName hero)
    {
        if (!Portraits.TryGetValue(hero, out var sprite))
        {
            var folder = "heroes/" + hero + "/";
            sprite = Exists(folder + "portrait") ? Art.Get(folder + "portrait")
                : Exists(folder + "head") ? Art.Get(folder + "head")
                : Art.Get("battle/badge-unknown");
            Portraits[hero] = sprite;
        }

        return sprite;
    }

    /// <summary>The icon of a battle mode.</summary>
    public static Sprite? ModeIcon(BattleMode mode) => Art.Get(ModeIcons[Math.Clamp((int)mode, 0, ModeIcons.Length - 1)]);

    private static bool Exists(string art) => File.Exists(Path.Combine(SpriteLibrary.Folder, art + ".svg"));
}
