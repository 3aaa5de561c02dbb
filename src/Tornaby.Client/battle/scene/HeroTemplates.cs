using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Battle;

/// <summary>
/// Makes a hero object for a battle: the skin's template when there is one, else the hero's own under
/// "Units/", else a stand-in that fights by the hero's balance record with a shared figure.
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

        var path = LevelController.UnitsFolder + unit;
        if (Templates.Contains(path))
        {
            return Templates.Instantiate(path, parent)!;
        }

        var root = new SceneObject(unit + Template.CloneSuffix, parent);
        root.AddComponent<StandInHero>();
        return root;
    }
}
