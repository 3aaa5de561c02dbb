using Tornaby.Client.Battle.Draft;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.End;

public sealed partial class EndGameRewardHandler
{
    public const string DeleteTrigger = "Delete";
    public const string DeathDraftTrigger = "DeathDraft";

    /// <summary>Seconds the fallen row waits for the reward groups before it comes in, and its stamps after it.</summary>
    private const float FallenRowDelay = 1.1f;
    private const float StampDelay = 1.5f;

    /// <summary>The heroes a death draft lost in this battle, one slot per place of the team.</summary>
    public SceneObject DeadHeroesObject { get; private set; } = null!;

    public Animator[] DeadHeroesAnims { get; private set; } = [];

    public Image[] DeadHeroesImage { get; private set; } = [];

    public SceneObject[] DeadHeroesDeadIcon { get; private set; } = [];

    /// <summary>Brings the fallen row in ("DeathDraft") once a hero of it fell.</summary>
    public Animator DeathDraftAnim { get; private set; } = null!;

    /// <summary>
    /// Outside a death draft the row stays hidden. In one, each fallen hero of the team is stamped out on its
    /// portrait; the living keep no slot, and a battle in which nobody fell shows no row.
    /// </summary>
    public void SetDeadHeroes(IReadOnlyList<Actor> deadHeroes)
    {
        var anyDead = Constants.battleMode == BattleMode.DeathDraft && deadHeroes.Any(hero => hero.isDead);
        DeadHeroesObject.SetActive(anyDead);
        if (!anyDead)
        {
            return;
        }

        for (var i = 0; i < DeadHeroesAnims.Length; i++)
        {
            var hero = i < deadHeroes.Count ? deadHeroes[i] : null;
            var slot = DeadHeroesAnims[i];
            slot.Object.SetActive(hero is { isDead: true });
            if (hero is { isDead: true })
            {
                DeadHeroesDeadIcon[i].SetActive(true);
                DeadHeroesImage[i].Sprite = HeroArt.Portrait(hero.actorName);
                slot.SetTrigger(DeleteTrigger);
            }
        }

        DeathDraftAnim.SetTrigger(DeathDraftTrigger);
    }

    private void SetDeadHeroSlots(SceneObject row, SceneObject[] slots)
    {
        DeadHeroesObject = row;
        DeathDraftAnim = row.GetComponent<Animator>()!;
        DeadHeroesAnims = [.. slots.Select(slot => slot.GetComponent<Animator>()!)];
        DeadHeroesImage = [.. slots.Select(slot => slot.GetChild(0).GetComponent<Image>()!)];
        DeadHeroesDeadIcon = [.. slots.Select(slot => slot.GetChild(1))];
        row.SetActive(false);
    }

    /// <summary>The fallen row: its caption and three portraits, each with the cross that stamps it out.</summary>
    private static SceneObject DeadHeroesRow(out SceneObject[] slots)
    {
        slots = new SceneObject[3];
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = Ui.Box(
                    128f, 128f,
                    Ui.Picture("battle/badge-unknown", 124f, 124f).Named("Portrait").Pin(Spot.Center),
                    Ui.Picture("battle/end/dead-mark", 96f, 96f).Named("Dead").Pin(Spot.Center))
                .Named("DeadHero" + i);
            Animate.Use(slot, Stamp());
            slots[i] = slot;
        }

        var row = Ui.Row([Ui.Label("END_DEATH_DRAFT_FALLEN", Theme.Type.Body), .. slots]).Spaced(18f).Named("DeadHeroes");
        Animate.Use(row, FallenRow());
        return row;
    }

    // The row fades and pops in after the reward groups.
    private static AnimatorController FallenRow()
    {
        var controller = new AnimatorController("fallen row").Trigger(DeathDraftTrigger);
        controller.State("Idle", new ClipBuilder("fallen_idle", 0f).GroupAlpha("", (0f, 0f)).Build());
        controller.State("Shown", new ClipBuilder("fallen_in", FallenRowDelay + 0.45f)
            .GroupAlpha("", (0f, 0f), (FallenRowDelay, 0f), (FallenRowDelay + 0.25f, 1f))
            .Scale("", (0f, 0.8f), (FallenRowDelay, 0.8f), (FallenRowDelay + 0.3f, 1.06f), (FallenRowDelay + 0.45f, 1f)).Build());
        controller.AnyState("Shown").If(DeathDraftTrigger);
        return controller;
    }

    // The cross slams down on the portrait, which shakes and greys.
    private static AnimatorController Stamp()
    {
        var grey = new Color(0.45f, 0.45f, 0.5f, 1f);
        var controller = new AnimatorController("fallen hero").Trigger(DeleteTrigger);
        controller.State("Idle", new ClipBuilder("stamp_idle", 0f).Scale("Dead", (0f, 0f)).Build());
        controller.State(DeleteTrigger, new ClipBuilder("stamp", StampDelay + 0.5f)
            .Scale("Dead", (0f, 0f), (StampDelay, 0f), (StampDelay + 0.01f, 2.2f), (StampDelay + 0.16f, 0.9f), (StampDelay + 0.26f, 1f))
            .Rotation("Portrait", (0f, 0f), (StampDelay + 0.16f, 0f), (StampDelay + 0.22f, -8f), (StampDelay + 0.3f, 6f), (StampDelay + 0.38f, 0f))
            .Color("Portrait", (0f, Color.White), (StampDelay + 0.16f, Color.White), (StampDelay + 0.5f, grey)).Build());
        controller.AnyState(DeleteTrigger).If(DeleteTrigger);
        return controller;
    }
}
