using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Hud;

/// <summary>The HUD's pictures; a hero's own ability icons are used when its folder has them.</summary>
public static class HudArt
{
    public const string ManaDrop = "battle/hud/mana-drop";
    public const string ManaSmall = "battle/hud/mana-small";
    public const string RageFlame = "battle/hud/rage-flame";
    public const string VoiceBubble = "battle/hud/voice-bubble";
    public const string VoiceOn = "battle/hud/voice-on";
    public const string VoiceOff = "battle/hud/voice-off";
    public const string SurrenderFlag = "battle/hud/surrender-flag";

    /// <summary>
    /// Names a hero's icon may carry in its folder, tried in order, by ability: the first, the second, the special,
    /// and the special's other step (a hero whose special changes kind draws that step apart).
    /// </summary>
    private static readonly string[][] HeroIconNames =
    [
        ["ability1"],
        ["ability2"],
        ["ability3"],
        ["ability3_extra", "ability3"],
    ];

    // The icon's picture name (null for the drawn one of its kind): the picture itself stays the library's, so
    // its sweep can let go of a hero no screen shows any more.
    private static readonly Dictionary<(UnitName, int, bool), string?> HeroIcons = [];

    public static string Generic(ActionType type) => type switch
    {
        ActionType.FirstAbility => "battle/hud/icon-first",
        ActionType.SecondAbility => "battle/hud/icon-second",
        _ => "battle/hud/icon-special",
    };

    /// <summary>The overlay picture of a blocked card by the block's resource name.</summary>
    public static string Overlay(string objectName) =>
        objectName.Contains("Burn", StringComparison.Ordinal) ? "battle/hud/card-burned" : "battle/hud/card-silenced";

    /// <summary>The icon of a hero's ability: its own picture when it has one, else the drawn one of the kind.</summary>
    public static Sprite AbilityIcon(Actor hero, ActionType type)
    {
        var slot = type switch
        {
            ActionType.FirstAbility => 0,
            ActionType.SecondAbility => 1,
            ActionType.SpecialAbilityExtra => 3,
            _ => 2,
        };
        // A hero that fights from the grave keeps its ordinary icons for the grave and a living set beside them.
        var alive = !hero.isDead;
        if (!HeroIcons.TryGetValue((hero.actorName, slot, alive), out var icon))
        {
            icon = null;
            foreach (var name in HeroIconNames[slot])
            {
                var path = "heroes/" + hero.actorName + "/" + name;
                if (alive && File.Exists(Path.Combine(SpriteLibrary.Folder, path + "_alive.svg")))
                {
                    path += "_alive";
                }

                if (File.Exists(Path.Combine(SpriteLibrary.Folder, path + ".svg")))
                {
                    icon = path;
                    break;
                }
            }

            HeroIcons[(hero.actorName, slot, alive)] = icon;
        }

        return SpriteLibrary.Get(icon ?? Generic(type));
    }

    /// <summary>The icon that says what an amount is: damage, heal, shield or boost.</summary>
    public static Sprite Amount(AmountKind kind) => SpriteLibrary.Get(kind switch
    {
        AmountKind.Heal => "battle/amounts/heal",
        AmountKind.Shield => "battle/amounts/shield",
        AmountKind.Boost => "battle/amounts/boost",
        _ => "battle/amounts/damage",
    });

    /// <summary>Each amount's icon by what the hero's ability says it is.</summary>
    public static void ShowAmountKinds(Image[] icons, IReadOnlyList<AmountKind> kinds)
    {
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i].Sprite = Amount(i < kinds.Count ? kinds[i] : AmountKind.Damage);
            icons[i].Color = Color.White;
        }
    }

    /// <summary>The hero's head or portrait; until the roster draws one, the head cut from the hero's figure.</summary>
    public static Sprite? Head(Actor hero, string kind)
    {
        var folder = "heroes/" + hero.actorName + "/";
        if (File.Exists(Path.Combine(SpriteLibrary.Folder, folder + kind + ".svg")))
        {
            return SpriteLibrary.Get(folder + kind);
        }

        if (File.Exists(Path.Combine(SpriteLibrary.Folder, folder + "figure.svg")))
        {
            return SpriteLibrary.Art(folder + "figure")?.Group("head");
        }

        // A hero shown by another figure (a stand-in) lends that figure's head.
        return hero.Exists() && hero.Object.GetComponentInChildren<Puppet>(includeInactive: true)?.Art is { } art ? art.Group("head") : null;
    }
}
