/*
 * Builds one portrait with its four overlays and turns a target's state into what the player sees.
 * Build makes the scene nodes and leaves the overlays off; SetHero then supplies the hero and the
 * portrait, and SetState picks the tint and the overlays. SetState also passes the hero on to
 * LevelController, so SetHero has to come first: while there is no name, those battle calls are
 * skipped.
 */
using Tornaby.Client.Battle;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Progression;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.League.Targets;

/// <summary>One head of the target strip: the hero's portrait with its halo, target, tick or cross, and the marks it sets on the enemy hero.</summary>
public sealed class EventLeagueHUDHeroHead : Behaviour
{
    public const float Size = 72f;

    /// <summary>
    /// LeagueTargetAutomation.TargetState hands these numbers out as integers, so renumbering them
    /// changes what the tools read.
    /// </summary>
    public enum HeadType
    {
        Inactive = 0,
        Active = 1,
        Failed = 2,
        Succeed = 3,
    }

    public Image heroImage { get; private set; } = null!;

    public SceneObject haloObject { get; private set; } = null!;

    public SceneObject targetObject { get; private set; } = null!;

    public SceneObject tickObect { get; private set; } = null!;

    public SceneObject crossObject { get; private set; } = null!;

    public UnitName? name { get; private set; }

    public HeadType State { get; private set; }

    public static EventLeagueHUDHeroHead Build(int index)
    {
        var node = Ui.Box(Size, Size).Named("LeagueTargetHead" + index);
        var halo = Ui.Box(Size + 24, Size + 24).Named("Halo").Pin(Spot.Center);
        var haloImage = halo.AddComponent<Image>();
        haloImage.Color = Color.Hex("#ffdf55").WithAlpha(0.55f);
        haloImage.RaycastTarget = false;
        halo.SetParent(node, worldPositionStays: false);
        var well = Ui.Well(Ui.Picture("menu/icon-heroes", Size - 16, Size - 16).Named("Portrait")).Pin(Spot.Center);
        well.SetParent(node, worldPositionStays: false);
        var target = Ui.Picture("battle/league-target", 34, 34).Named("Target").Pin(Spot.TopRight, -8, -8);
        target.SetParent(node, worldPositionStays: false);
        var tick = Ui.Icon(Kit.Draw.IconKind.Check, 42).Named("Tick").Pin(Spot.BottomRight, -10, -10);
        tick.SetParent(node, worldPositionStays: false);
        var cross = Ui.Icon(Kit.Draw.IconKind.Close, 42).Named("Cross").Pin(Spot.BottomRight, -10, -10);
        cross.SetParent(node, worldPositionStays: false);
        var head = node.AddComponent<EventLeagueHUDHeroHead>();
        // The picture sits inside the well, so it is looked up by the name given above; the two
        // strings have to change together.
        head.heroImage = well.FindDeep("Portrait")!.GetComponent<Image>()!;
        (head.haloObject, head.targetObject, head.tickObect, head.crossObject) = (halo, target, tick, cross);
        // Hides all four overlays, which matches State before any SetState call: its default, 0,
        // is Inactive.
        head.SetObjects(false, false, false, false);
        return head;
    }

    public void SetHero(UnitName hero)
    {
        name = hero;
        heroImage.Sprite = RoadArt.Portrait(hero);
        // Sets the tint afresh, so a grey left by an earlier state is gone until SetState or
        // SetImageGrey runs again.
        heroImage.Color = heroImage.Sprite is null ? Color.Clear : Color.White;
    }

    /// <summary>
    /// The new state is not compared with the old one, so each call with Succeed on a named head
    /// asks for the currency drop again.
    /// </summary>
    public void SetState(HeadType state)
    {
        State = state;
        switch (state)
        {
            case HeadType.Inactive:
                SetImageGrey(false);
                SetObjects(false, false, false, false);
                break;
            case HeadType.Active:
                SetImageGrey(false);
                SetObjects(true, true, false, false);
                if (name is { } active)
                {
                    LevelController.Instance?.SetRivaliHeroTarget(active, true);
                }

                break;
            case HeadType.Failed:
                SetImageGrey(true);
                SetObjects(false, false, false, true);
                break;
            case HeadType.Succeed:
                SetImageGrey(false);
                SetObjects(false, false, true, false);
                if (name is { } beaten)
                {
                    LevelController.Instance?.DropEventLeagueCurrencyAnimation(beaten);
                    LevelController.Instance?.SetRivaliHeroTarget(beaten, false);
                }

                break;
        }
    }

    /// <summary>
    /// A missing sprite wins over the grey: the image stays clear in both cases, so no tinted empty
    /// square shows.
    /// </summary>
    public void SetImageGrey(bool grey) => heroImage.Color = heroImage.Sprite is null ? Color.Clear : grey ? Color.Hex("#7a7a8a") : Color.White;

    /// <summary>
    /// Sets all four overlays on each call, so nothing of the former state stays visible.
    /// </summary>
    public void SetObjects(bool halo, bool target, bool tick, bool cross)
    {
        haloObject.SetActive(halo);
        targetObject.SetActive(target);
        tickObect.SetActive(tick);
        crossObject.SetActive(cross);
    }
}
