using System.Collections;
using System.Numerics;
using Tornaby.Client.Core.Download;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// The roster on the harbour arena: every hero in a row with its name, or one hero using one ability in a
/// three-a-side battle, so the figures, their looks and their sounds can be seen together.
/// </summary>
public sealed class HeroShowcase : Behaviour
{
    public const string SceneName = "HeroShowcase";

    private static readonly float[] SlotX = [6.5f, 12.5f, 18.5f];
    private static readonly float[] SlotY = [-6.2f, -7.4f, -6.2f];

    private readonly ShowcaseBattle battle = new();

    /// <summary>Seconds between two uses when an ability is shown more than once.</summary>
    public const float UseSpacing = 1.2f;

    /// <summary>The hero and ability the next showcase plays, and how often; none shows the whole roster.</summary>
    public static (UnitName Hero, ActionType Ability, int Times)? Next { get; set; }

    public static void Register() => Scenes.Register(SceneName, Build);

    private static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().OrthographicSize = 13.5f;
        var backdrop = new SceneObject("Arena").AddComponent<SpriteRenderer>();
        backdrop.Sprite = SpriteLibrary.Get("arenas/arena_1");
        backdrop.SortingLayer = "Background";

        // The arena is drawn from its top-left corner; it fills the camera's 48 by 27 units.
        backdrop.Transform.Position = new Vector2(-24f, 13.5f);
        new SceneObject("Showcase").AddComponent<HeroShowcase>();
    }

    protected override void Start()
    {
        if (Next is { } shown)
        {
            StartRoutine(Play(shown.Hero, shown.Ability, shown.Times));
        }
        else
        {
            LineUp();
        }
    }

    private void LineUp()
    {
        if (HeroTextTable.Rows.Count == 0)
        {
            HeroTextTable.PopulateActorInfos();
        }

        // One row while the roster fits the 48 units of the screen; rows of smaller figures beyond that.
        var count = HeroRoster.All.Count;
        var perRow = count <= 6 ? count : (int)MathF.Ceiling(count / MathF.Ceiling(count / 9f));
        var rows = (count + perRow - 1) / perRow;
        var rowHeight = 27f / rows;
        var scale = rows == 1 ? 1f : Math.Min(1f, rowHeight / 15f);
        var spacing = Math.Min(8f, 46f / perRow);

        // Each name keeps to its own column, shrinking rather than running into its neighbours.
        var labelWidth = Math.Min(300f, (spacing * 40f) - 10f);
        var labels = new List<SceneObject>();
        for (var i = 0; i < count; i++)
        {
            var unit = HeroRoster.All[i].Unit;
            var (row, column) = (i / perRow, i % perRow);
            var inRow = Math.Min(perRow, count - (row * perRow));
            var x = (column - ((inRow - 1) / 2f)) * spacing;
            // Rows leave room under the feet for the name, the bottom row too.
            var feet = rows == 1 ? -5.5f : 13.5f - (rowHeight * row) - (rowHeight * 0.76f);
            var hero = Place(unit, new Vector2(x, feet), mine: true, slot: i % 3, menu: true);
            hero.Transform.LocalScale = new Vector2(scale, scale);
            var name = Constants.FormatString(InformationAsset.GetActorInfoStringByType(unit, CardType.hero, true, false, false));
            var labelY = rows == 1 ? 150f : (feet + 13.5f - 1.55f) * 40f;
            labels.Add(Ui.Box(labelWidth, 70f, Ui.Text(out _, Theme.Type.Button, name).Fitted(labelWidth).Named(unit + "Name")).Pin(Spot.Bottom, x * 40f, labelY));
            hero.Object.Name = unit.ToString();
        }

        Ui.Screen("Names", [.. labels]);
    }

    private IEnumerator Play(UnitName unit, ActionType ability, int times)
    {
        var others = new List<UnitName>();
        foreach (var template in HeroRoster.All)
        {
            if (template.Unit != unit)
            {
                others.Add(template.Unit);
            }
        }

        UnitName[] mine = [others[0], unit, others[1 % others.Count]];
        UnitName[] theirs = [others[2 % others.Count], others[3 % others.Count], others[0]];
        for (var slot = 0; slot < 3; slot++)
        {
            battle.Mine.Add(Place(mine[slot], new Vector2(-SlotX[slot], SlotY[slot]), true, slot, menu: false));
            battle.Theirs.Add(Place(theirs[slot], new Vector2(SlotX[slot], SlotY[slot]), false, slot, menu: false));
        }

        // As in a battle, each hero finishes its set-up once both sides stand (the Zombie lies down in his tomb).
        foreach (var hero in battle.Mine.Concat(battle.Theirs))
        {
            hero.PostInit();
        }

        battle.BeginBattle();

        // The acting side is worn down, so faces and marks that follow health show.
        foreach (var hero in battle.Mine)
        {
            if (hero.isDead)
            {
                continue;
            }

            hero.hitPoint = BattleMath.Round(hero.maxHitPoint * 0.4f);
            hero.SetHealthBar(hero.hitPoint);
        }

        var actor = battle.Mine[1];

        // An ability that needs someone fallen (a tombstone to aim at, the dead to count) gets a teammate who lies
        // under his stone already, not one still falling across the others when the picture is taken.
        if (actor.IsAbilityEnable(ability, 10, true, false) == DisableReason.NoTarget)
        {
            battle.Mine[0].InstantDie();
        }

        for (var use = 0; use < times; use++)
        {
            yield return Wait.Seconds(use == 0 ? 0.6f : UseSpacing);
            var candidates = actor.SelectAbility(ability);
            var target = candidates.Count > 0 ? candidates[Math.Min(1, candidates.Count - 1)] : actor;
            actor.SimulateTakeAction(target, ability, 7, use + 1);
        }
    }

    private Actor Place(UnitName unit, Vector2 at, bool mine, int slot, bool menu)
    {
        var hero = HeroRoster.Spawn(unit)!;
        hero.Transform.Position = at;
        hero.View = new Battle.Presentation.HeroPresentation();
        hero.Battle = battle;
        if (menu)
        {
            hero.MenuInit(1, 1, 1, 1, unit, false, slot);
        }
        else
        {
            hero.Init(5, 3, 3, 3, slot, mine, unit);
        }

        return hero;
    }
}
