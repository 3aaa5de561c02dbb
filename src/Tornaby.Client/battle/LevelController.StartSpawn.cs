using System.Numerics;
using Tornaby.Client.Battle.Presentation;
using Tornaby.Client.Core.Storage;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Battle;

public sealed partial class LevelController
{
    /// <summary>Where hero templates live, one per hero, named after it.</summary>
    public const string UnitsFolder = "Units/";

    /// <summary>Spawned heroes get the arena's presentation; a windowless battle leaves them unseen.</summary>
    public bool PresentHeroes { get; set; }

    /// <summary>Makes a hero's object from its name and skin; the game's templates unless a battle brings its own heroes.</summary>
    public Func<UnitName, string, SceneObject?, SceneObject> HeroFactory { get; set; } = HeroTemplates.Create;

    /// <summary>Fills the own slots from the deck, or without one from the saved deck slots, and spawns the own team.</summary>
    public void SpawnOurUnits(DeckHero[]? deck)
    {
        for (var i = 0; i < 3; i++)
        {
            ourUnitsToSpawn[i] = deck is not null && i < deck.Length ? OwnSlotFromDeck(deck[i]) : OwnSlotFromProfile(i);
        }

        for (var i = 0; i < 3; i++)
        {
            var slot = ourUnitsToSpawn[i];
            if (slot.unitLevel != -1)
            {
                ourUnits.Add(SpawnUnit(slot.unitName, SpawnPosition, slot.unitLevel, slot.ab1Level, slot.ab2Level, slot.ab3Level, i, true, slot.skin));
            }
        }

        PlaceTeam(ourUnits);
        ReportTeamSpawned();
    }

    /// <summary>Reads the opponent's deck, gives its boosted hero the boosted levels, spawns it and tells the server both teams stand.</summary>
    public void FillAndSpawnEnemyUnits(JSONObject? rivalDeck, DeckHero enemyBoosted)
    {
        var deck = JsonRecords.Read<DeckHero[]>(rivalDeck) ?? [];
        foreach (var hero in deck)
        {
            if (hero.heroId == enemyBoosted.heroId)
            {
                hero.heroLvl = enemyBoosted.heroLvl;
                hero.ab1Lvl = enemyBoosted.ab1Lvl;
                hero.ab2Lvl = enemyBoosted.ab2Lvl;
                hero.spLvl = enemyBoosted.spLvl;
            }
        }

        FillEnemyUnitsProperty(deck);
        SpawnEnemyUnits();
        if (Link is not null && !isReplay)
        {
            Link.Emit(Events.ReadyBegin);
            isReadyBeginSent = true;
        }
    }

    public void FillEnemyUnitsProperty(DeckHero[] deckHero)
    {
        for (var i = 0; i < 3 && i < deckHero.Length; i++)
        {
            var hero = deckHero[i];
            var levels = LevelsFor(new CardLevels(hero.ab1Lvl, hero.ab2Lvl, hero.spLvl, hero.heroLvl), isEnemy: true, collected: true);
            enemyUnitsToSpawn[i] = new UnitProperty((UnitName)hero.heroId, levels.hero, levels.ab1, levels.ab2, levels.ab3, hero.skin ?? "");
        }
    }

    /// <summary>The bot's and the tutorial's way to name the opponent's team: five parallel arrays, slot by slot.</summary>
    public void FillEnemyUnitsProperty(int[] unitNames, int[] unitLevels, int[] ab1Levels, int[] ab2Levels, int[] ab3Levels)
    {
        var deck = new DeckHero[3];
        for (var i = 0; i < 3; i++)
        {
            deck[i] = new DeckHero { heroId = unitNames[i], heroLvl = unitLevels[i], ab1Lvl = ab1Levels[i], ab2Lvl = ab2Levels[i], spLvl = ab3Levels[i], skin = "" };
        }

        FillEnemyUnitsProperty(deck);
    }

    public void SpawnEnemyUnits()
    {
        for (var i = 0; i < 3; i++)
        {
            var slot = enemyUnitsToSpawn[i];
            enemyUnits.Add(SpawnUnit(slot.unitName, SpawnPosition, slot.unitLevel, slot.ab1Level, slot.ab2Level, slot.ab3Level, i, false, slot.skin));
        }

        PlaceTeam(enemyUnits);
    }

    /// <summary>The own team from the saved deck slots, as the bot and the tutorial build it.</summary>
    public void SpawnTutUnits() => SpawnOurUnits(null);

    /// <summary>Creates one hero from its template (a skin's when it has one), binds it to this battle and sets it up.</summary>
    public Actor SpawnUnit(UnitName unitName, Vector2 position, int inlevel, int infst_level, int insec_level, int inspecial_level, int number, bool isMine, string skin)
    {
        var path = UnitsFolder + unitName;
        var root = HeroFactory(unitName, skin, Object.Parent);
        root.Transform.LocalPosition = position;
        var actor = root.GetComponent<Actor>() ?? throw new InvalidOperationException($"the hero template '{path}' has no hero");
        if (PresentHeroes && actor.View == ActorPresentation.Hidden)
        {
            actor.View = new HeroPresentation { IsReplay = isReplay, Throws = actor is StandInHero ? Tornaby.Client.Battle.ProjectileSync.Bullet : null };
        }

        actor.Battle = this;

        // The hero's class reads its balance record by name during the set-up.
        actor.actorName = unitName;
        actor.Init(inlevel, infst_level, insec_level, inspecial_level, number, isMine, unitName);
        return actor;
    }

    private Vector2 SpawnPosition => unitSpawnPoint?.Transform.Position ?? Vector2.Zero;

    private static void PlaceTeam(List<Actor> team)
    {
        foreach (var actor in team)
        {
            actor.View.AdjustPosition(actor);
            actor.PostInit();
        }
    }

    private UnitProperty OwnSlotFromDeck(DeckHero hero)
    {
        var unit = (UnitName)hero.heroId;
        var levels = LevelsFor(new CardLevels(hero.ab1Lvl, hero.ab2Lvl, hero.spLvl, hero.heroLvl), isEnemy: false, PlayerProfile.IsHeroCollected(unit, false));
        return new UnitProperty(unit, levels.hero, levels.ab1, levels.ab2, levels.ab3, hero.skin ?? "");
    }

    private UnitProperty OwnSlotFromProfile(int slot)
    {
        var unit = (UnitName)SaveSystem.GetInt("deck" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture), slot);
        var hero = PlayerProfile.GetHero(unit, includeBorrow: true);
        var levels = LevelsFor(new CardLevels(hero.ab1LVL, hero.ab2LVL, hero.ab3LVL, hero.heroLVL), isEnemy: false, PlayerProfile.IsHeroCollected(unit, false));

        // The hero boosted today fights at the boost's levels; its look stays the player's.
        if (Constants.battleType != BattleType.Friendly && PlayerProfile.boostedHero is { RemainingTime: > 0 } boost && boost.heroId == (int)unit && PlayerProfile.GetBoostedHero() is { } boosted)
        {
            return new UnitProperty(unit, boosted.heroLVL, boosted.ab1LVL, boosted.ab2LVL, boosted.ab3LVL, hero.skinID ?? "");
        }

        return new UnitProperty(unit, levels.hero, levels.ab1, levels.ab2, levels.ab3, hero.skinID ?? "");
    }

    private CardLevels LevelsFor(CardLevels levels, bool isEnemy, bool collected) =>
        InformationAsset.Instance.GetHeroLevelByBattleType(levels, Constants.battleType, Constants.battleMode, isEnemy, collected, isTutorial);
}
