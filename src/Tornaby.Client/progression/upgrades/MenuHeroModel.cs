using Tornaby.Client.Battle;
using Tornaby.Client.Battle.Presentation;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Progression.Upgrades;

/// <summary>
/// A hero shown on a menu screen: its figure breathing in the rect, and beside it the hero's own model,
/// kept switched off, set up with the card levels so cards can read its damage values and hit points.
/// "Introduce" plays a short entrance.
/// </summary>
public sealed class MenuHeroModel : Behaviour
{
    private const string IntroduceTrigger = "Introduce";
    private static AnimatorController? controller;
    private SceneObject? holder;
    private UIFigure? uiFigure;

    /// <summary>The hero's model with the levels last shown; none before the first hero.</summary>
    public Actor? Actor { get; private set; }

    public UnitName? Shown { get; private set; }

    private string? shownArt;

    // Made on first use: a page may show its hero while it is still switched off.
    private UIFigure figure => uiFigure ??= Object.GetComponent<UIFigure>() ?? Object.AddComponent<UIFigure>();

    /// <summary>
    /// Shows the hero at these levels, in <paramref name="figureArt"/> (a skin's figure) or else its own; the same
    /// hero in the same figure keeps it and only takes the new levels.
    /// </summary>
    public Actor? Show(UnitName hero, int heroLevel, int ab1, int ab2, int ab3, string? figureArt = null)
    {
        figureArt ??= HeroFigures.For(hero);
        if (Shown != hero || shownArt != figureArt || Actor is null || !Actor.Object.Exists())
        {
            Release();
            holder = new SceneObject("Model", Object);
            holder.SetActive(false);
            Actor = HeroTemplates.Create(hero, null, holder).GetComponent<Actor>();
            if (figure.Show(figureArt) is { } puppet)
            {
                Animate.Use(puppet.Object, Controller());
            }

            (Shown, shownArt) = (hero, figureArt);
        }

        Actor?.MenuInit(Math.Max(1, heroLevel), Math.Max(1, ab1), Math.Max(1, ab2), Math.Max(1, ab3), hero, true, 0);
        return Actor;
    }

    public Actor? Show(Hero levels) => Show(levels.unitName, levels.heroLVL, levels.ab1LVL, levels.ab2LVL, levels.ab3LVL);

    public void Introduce() => figure.Puppet?.Object.GetComponent<Animator>()?.SetTrigger(IntroduceTrigger);

    /// <summary>Lets the figure and the model go.</summary>
    public void Release()
    {
        holder?.Destroy();
        holder = null;
        Actor = null;
        (Shown, shownArt) = (null, null);
        if (figure.Detach() is { } old)
        {
            old.Object.Destroy();
        }
    }

    /// <summary>The hero's portrait, or its figure where it has none.</summary>
    public static Sprite? Portrait(UnitName hero)
    {
        var name = "heroes/" + hero + "/portrait";
        return Kit.Art.Has(name) ? Kit.Art.Get(name) : SpriteLibrary.Get(HeroFigures.For(hero));
    }

    /// <summary>The icon of an ability (1 first, 2 second, 3 special): the hero's own, else the drawn one of the kind.</summary>
    public static Sprite? AbilityIcon(UnitName hero, int ability)
    {
        var name = "heroes/" + hero + "/ability" + ability;
        return Kit.Art.Has(name) ? Kit.Art.Get(name) : SpriteLibrary.Get(Battle.Hud.HudArt.Generic((ActionType)(ability - 1)));
    }

    // Breathing at rest; the entrance rises from the ground and shakes itself awake.
    private static AnimatorController Controller()
    {
        if (controller is not null)
        {
            return controller;
        }

        controller = new AnimatorController("menu hero").Trigger(IntroduceTrigger);
        var idle = controller.State("Idle", Clips.Get("figure_idle"));
        var introduce = controller.State(IntroduceTrigger, Clips.Get("figure_revive"));
        idle.To(IntroduceTrigger).If(IntroduceTrigger);
        introduce.To(idle.Name).AfterExit();
        controller.Base.DefaultState = idle.Name;
        return controller;
    }
}
