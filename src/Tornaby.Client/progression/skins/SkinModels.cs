using Tornaby.Client.Battle;
using Tornaby.Client.Core.Packs;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Content;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Progression.Skins;

/// <summary>
/// A skin whose pack has arrived becomes a hero template of its own under "Skins/": the hero's object and
/// clips in the pack's figure, so the menu's models and the battle both dress the hero in it; its figure speaks
/// with the skin's voice.
/// </summary>
public static class SkinModels
{
    /// <summary>The name a skin's figure is kept under among the pictures once read from its pack.</summary>
    public const string ArtPrefix = "SkinPack_";

    public static string FigureArt(string skinID) => ArtPrefix + skinID;

    /// <summary>Makes the template of every offered skin whose pack is in; a skin already made is left.</summary>
    public static void RegisterDownloaded()
    {
        foreach (var skin in SkinManager.All)
        {
            Register(skin);
        }
    }

    public static bool Register(SkinInfo skin)
    {
        var path = HeroTemplates.SkinsFolder + skin.skinID;
        if (Templates.Contains(path))
        {
            return true;
        }

        if (!skin.isAvailable || !SkinManager.IsDownloaded(skin.skinID) || HeroRoster.Find((UnitName)skin.heroID) is not { } hero
            || AssetBundleDownloadManager.Instance.GetAssetBundle(skin.skinID)?.GetBytes(SkinManager.FigureEntry) is not { } figure)
        {
            return false;
        }

        var art = FigureArt(skin.skinID);
        SpriteLibrary.RegisterSvg(art, System.Text.Encoding.UTF8.GetString(figure));
        var voice = SkinVoiceAsset.For(skin);
        Templates.Register(path, parent =>
        {
            var root = hero.BuildSkin(parent, art);
            root.GetComponentInChildren<AnimationEventHelper>()?.skinVoice = voice;
            return root;
        });
        return true;
    }
}
