using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Upgrades;

/// <summary>Small pieces the upgrade, level-up and new-hero pages share.</summary>
public static class UpgradeUi
{
    /// <summary>The green text of a gain ("+1", "+35").</summary>
    public static readonly TextStyle GainStyle = new(34f, 4f, Color.Hex("#8fe44f"));

    public static readonly TextStyle SmallGain = new(26f, 3.5f, Color.Hex("#8fe44f"));

    /// <summary>"Level 3" in the player's language and digits.</summary>
    public static string LevelText(int level) =>
        Constants.FormatString(TC.GetUIString("KEY_LEVEL") + " " + level.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>A toned backdrop filling its parent, drawn behind what the parent holds.</summary>
    public static SceneObject Backing(Tone tone, PanelKind kind = PanelKind.Toned)
    {
        var node = Ui.Box(0, 0).Named("Backing " + tone).Fill();
        var body = node.AddComponent<PanelBody>();
        (body.Kind, body.Tone, body.RaycastTarget) = (kind, tone, false);
        return node;
    }

    /// <summary>A picture slot the behaviour fills.</summary>
    public static SceneObject Picture(out Image image, float width, float height)
    {
        var node = Ui.Box(width, height).Named("Picture");
        image = node.AddComponent<Image>();
        (image.PreserveAspect, image.RaycastTarget, image.Color) = (true, false, Color.Clear);
        return node;
    }

    /// <summary>A transparent area over the whole page that takes every tap.</summary>
    public static SceneObject TapArea(string name, Action tapped, out KitButton button)
    {
        var node = Ui.Box(0, 0).Named(name).Fill();
        node.AddComponent<Image>().Color = Color.Clear;
        button = node.AddComponent<KitButton>();
        button.GreysWhenDisabled = false;
        button.AddListener(tapped);
        return node;
    }

    /// <summary>Adds a behaviour that pops the node in and hands it back.</summary>
    public static SceneObject Popping(this SceneObject node, out PopView pop)
    {
        pop = node.AddComponent<PopView>();
        return node;
    }

    /// <summary>The hero stage: a shadow and the hero's figure standing on it.</summary>
    public static SceneObject Stage(out MenuHeroModel model, float width, float height)
    {
        var stage = Ui.Box(width, height).Named("Stage");
        var shadow = Ui.Picture("menu/shadow", width * 0.6f, 46).Pin(Spot.Bottom, 0, -20);
        shadow.SetParent(stage, worldPositionStays: false);
        var figure = Ui.Box(0, 0).Named("HeroModel").Fill();
        figure.SetParent(stage, worldPositionStays: false);
        model = figure.AddComponent<MenuHeroModel>();
        return stage;
    }
}
