using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Engine;

namespace Tornaby.Client.Battle.Hud;

/// <summary>The HUD's pictures; a hero's own ability icons are used when its folder has them.</summary>
public static class HudArt
{
    public const string Folder = "battle/hud/";
    public const string ManaDrop = Folder + "mana-drop";
    public const string ManaSmall = Folder + "mana-small";
    public const string RageFlame = Folder + "rage-flame";
    public const string VoiceBubble = Folder + "voice-bubble";
    public const string VoiceOn = Folder + "voice-on";
    public const string VoiceOff = Folder + "voice-off";

    /// <summary>Names a hero's icon may carry in its folder, tried in order, by ability.</summary>
    private static readonly string[][] HeroIconNames =
    [
        ["icon-first", "ability1", "icon1"],
        ["icon-second", "ability2", "icon2"],
        ["icon-special", "ability3", "icon3"],
    ];

    private static readonly Dictionary<(UnitName, int), Sprite?> HeroIcons = [];

    public static string Generic(ActionType type) => Folder + type switch
    {
        ActionType.FirstAbility => "icon-first",
        ActionType.SecondAbility => "icon-second",
        _ => "icon-special",
    };

    /// <summary>The overlay picture of a blocked card by the block's resource name.</summary>
    public static string Overlay(string objectName) =>
        Folder + (objectName.Contains("Burn", StringComparison.Ordinal) ? "card-burned" : "card-silenced");

    /// <summary>The icon of a hero's ability: its own picture when it has one, else the drawn one of the kind.</summary>
    public static Sprite AbilityIcon(Actor hero, ActionType type)
    {
        var slot = type switch
        {
            ActionType.FirstAbility => 0,
            ActionType.SecondAbility => 1,
            _ => 2,
        };
        if (!HeroIcons.TryGetValue((hero.actorName, slot), out var sprite))
        {
            sprite = null;
            foreach (var name in HeroIconNames[slot])
            {
                var path = "heroes/" + hero.actorName + "/" + name;
                if (File.Exists(Path.Combine(SpriteLibrary.Folder, path + ".svg")))
                {
                    sprite = SpriteLibrary.Get(path);
                    break;
                }
            }

            HeroIcons[(hero.actorName, slot)] = sprite;
        }

        return sprite ?? SpriteLibrary.Get(Generic(type));
    }

    /// <summary>The hero's head for the card row and the hint; null when the roster has none yet.</summary>
    public static Sprite? Head(Actor hero, string kind)
    {
        var path = "heroes/" + hero.actorName + "/" + kind;
        return File.Exists(Path.Combine(SpriteLibrary.Folder, path + ".svg")) ? SpriteLibrary.Get(path) : null;
    }
}
