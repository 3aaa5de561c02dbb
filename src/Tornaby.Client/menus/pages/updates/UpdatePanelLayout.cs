/*
 * Builds three panels that share one shape: a screen holding a popup whose column ends in a done
 * button. Each builder passes its finished tree through Place, which sets the sorting order, hides
 * the close button and starts the opening animation. The done button is handed out without a
 * listener; UpdatePanelManager picks the panel, records it as seen and attaches the continuation.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Pages.Updates;

/// <summary>The "what's new" panels: the version panel, the list of hero balance changes, and a new hero.</summary>
public static class UpdatePanelLayout
{
    /// <summary>
    /// Also part of the key UpdatePanelManager stores once the panel was shown, so a changed value
    /// would show the panel again on devices that have seen it.
    /// </summary>
    public const string VersionPanelName = "NewUpdatePanel";
    public const int SortingOrder = 120;
    public const float RowWidth = 1100f;
    /// <summary>
    /// The trailing space is kept: the hero's enum name is appended directly.
    /// </summary>
    public const string HeroPanelName = "HeroIntroducePanel ";
    public const float HeroPortraitSize = 320f;
    public const float HeroTextWidth = 900f;

    /// <summary>The version panel: what this version brings, and a button that goes on.</summary>
    public static SceneObject Version(out KitButton done)
    {
        var root = Ui.Screen(VersionPanelName,
            Ui.Popup(Texts.Get("KEY_WHATS_NEW"), out var frame,
                Ui.Column(
                        Ui.Label("KEY_GAME_NAME", Theme.Type.Hero),
                        Ui.Text(out _, Theme.Type.Body.WithColor(Theme.TextGold), Texts.Format("KEY_VERSION", StartScreen.Version)),
                        Ui.Text(out _, Theme.Type.Body, Texts.Get("KEY_UPDATE_NOTES")).Width(1000),
                        Ui.Button(Tone.Gold, "KEY_DONE_OK", out done))
                    .Spaced(Theme.Space.Gap),
                1160f));
        return Place(root, frame);
    }

    /// <summary>The balance panel: a row per changed hero, in the order sent.</summary>
    public static SceneObject Balance(Models.HeroBalanceUpdateData data, out KitButton done)
    {
        var list = Ui.List(out var rows, RowWidth + 60, 560, "KEY_NO_CHANGES");
        var root = Ui.Screen("BalanceUpdatePanel",
            Ui.Popup(Texts.Get("KEY_BALANCE_UPDATE"), out var frame,
                Ui.Column(list, Ui.Button(Tone.Gold, "KEY_DONE_OK", out done)).Spaced(Theme.Space.Gap),
                1300f));
        for (var i = 0; i < data.heroBalanceUpdateItems.Length; i++)
        {
            // The loop index sets both the row's place and its shading, so the first row is clear.
            rows.Add(BalanceUpdateItemUI.Build(data.heroBalanceUpdateItems[i], i, RowWidth).Object);
        }

        return Place(root, frame);
    }

    /// <summary>A hero an update brought: the hero's portrait, name and story, and a button that goes on.</summary>
    public static SceneObject HeroIntroduce(GameData.UnitName hero, out KitButton done)
    {
        var portrait = Ui.Node("Portrait").Size(HeroPortraitSize, HeroPortraitSize);
        var image = portrait.AddComponent<Image>();
        image.Sprite = Progression.Upgrades.MenuHeroModel.Portrait(hero);
        (image.PreserveAspect, image.RaycastTarget) = (true, false);
        // An image without a sprite still paints its colour, so a hero with no portrait gets a
        // clear one; the empty square keeps its room in the column.
        image.Color = image.Sprite is null ? Color.Clear : Color.White;
        // The two lookups differ in the third argument: true gives the name, false the story. An
        // empty name falls back to the enum's name in the title below.
        var name = GameData.InformationAsset.GetActorInfoStringByType(hero, GameData.CardType.hero, true, false, false);
        var story = GameData.InformationAsset.GetActorInfoStringByType(hero, GameData.CardType.hero, false, false, false);
        var root = Ui.Screen(HeroPanelName + hero,
            Ui.Popup(Texts.Get("KEY_NEW_HERO"), out var frame,
                Ui.Column(
                        portrait,
                        Ui.Text(out _, Theme.Type.Hero.WithColor(Theme.TextGold), Constants.FormatString(name.Length > 0 ? name : hero.ToString())).Fitted(HeroTextWidth),
                        Ui.Text(out var words, Theme.Type.Body, Constants.FormatString(story)).Width(HeroTextWidth),
                        Ui.Button(Tone.Gold, "KEY_DONE_OK", out done))
                    .Spaced(Theme.Space.Gap),
                HeroTextWidth + 160f));
        words.Wrap = true;
        words.Alignment = TextAlign.Center;
        return Place(root, frame);
    }

    /// <summary>
    /// Expects a canvas on the root and a close button on the frame; either one missing throws
    /// here.
    /// </summary>
    private static SceneObject Place(SceneObject root, PopupFrame frame)
    {
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        // The balance panel's caller listens to the done button alone, so a press on a visible
        // close button would not run its continuation.
        frame.CloseButton!.Object.SetActive(false);
        frame.SetTrigger("open");
        return root;
    }
}
