using Tornaby.Client.GameData;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Battle;

/// <summary>
/// Makes a hero object for a battle: the skin's template when there is one, else the hero's own under
/// "Units/" once its figure is drawn, else a stand-in that fights by the hero's balance record with a shared figure.
/// </summary>
public static class HeroTemplates
{
    public const string SkinsFolder = "Skins/";

    public static SceneObject Create(UnitName unit, string? skin, SceneObject? parent)
    {
        if (!string.IsNullOrEmpty(skin) && Templates.Contains(SkinsFolder + skin))
        {
            return Templates.Instantiate(SkinsFolder + skin, parent)!;
        }

        // A hero whose class has come but whose figure has not yet fights as a stand-in.
        var path = LevelController.UnitsFolder + unit;
        if (Templates.Contains(path) && SpriteLibrary.Contains(Presentation.HeroFigures.OwnFigure(unit)))
        {
            return Templates.Instantiate(path, parent)!;
        }

        var root = new SceneObject(unit + Template.CloneSuffix, parent);
        root.AddComponent<StandInHero>();
        return root;
    }
}
