/*
 * Settles which heroes the draft offers, at what levels, and whether each counts as available.
 * InitActorHeads sorts the heroes by Power, which takes its levels from GetHero, and gives each
 * one a head. GetHero and the availability checks read the boosted, borrowed, rented and imposed
 * heroes, so InitStartMode stores those before it builds the heads.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Engine.Audio;

namespace Tornaby.Client.Battle.Draft;

public partial class DraftModeManager
{
    /// <summary>One head per hero that is not coming soon, the strongest first.</summary>
    public virtual void InitActorHeads()
    {
        var heroes = new List<UnitName>();
        foreach (var hero in Enum.GetValues<UnitName>())
        {
            if (!InformationAsset.Instance.IsHeroComingSoon(hero))
            {
                heroes.Add(hero);
            }
        }

        // An exchange sort that swaps only on a strictly greater power keeps equal heroes in their order of value.
        for (var i = 0; i < heroes.Count; i++)
        {
            for (var j = i + 1; j < heroes.Count; j++)
            {
                // Power looks the hero up again for each comparison, so the hero sources must not
                // change during the sort.
                if (Power(heroes[j]) > Power(heroes[i]))
                {
                    (heroes[i], heroes[j]) = (heroes[j], heroes[i]);
                }
            }
        }

        availableHerosCount = heroes.Count;
        // Heads and heroes are paired by index, so head 0 gets the strongest hero.
        actorHeads = View.MakeHeads(heroes.Count);
        for (var i = 0; i < actorHeads.Length; i++)
        {
            actorHeads[i].Init(this, heroes[i], forceInit: true);
        }
    }

    /// <summary>The power value a head's bar shows; -1 for a hero of level 0.</summary>
    public float Power(UnitName hero)
    {
        var record = GetHero(hero);
        // The -1 places heroes of level 0 behind those whose bar value is 0 or more.
        return record.heroLVL <= 0 ? -1f : InformationAsset.Instance.CalcUpgradeBarValue(record.ab1LVL, record.ab2LVL, record.ab3LVL, record.heroLVL);
    }

    /// <summary>The levels the hero would play with here: boosted, borrowed, imposed by the server, or owned.</summary>
    public Hero GetHero(UnitName unitName)
    {
        var owned = PlayerProfile.GetHero(unitName, false);
        // The first source that matches wins. Boosted levels are used as they stand, while
        // borrowed and owned ones go through Levelled. The skin comes from the player's own record
        // even when the levels do not.
        if ((int)unitName == boostedHero.heroId)
        {
            return new Hero { unitName = unitName, heroLVL = boostedHero.heroLvl, ab1LVL = boostedHero.ab1Lvl, ab2LVL = boostedHero.ab2Lvl, ab3LVL = boostedHero.spLvl, skinID = owned.skinID };
        }

        if (borrowedHero is { } borrowed && borrowed.hero.heroId == (int)unitName)
        {
            var lent = borrowed.hero;
            return Levelled(unitName, new CardLevels(lent.ab1Lvl, lent.ab2Lvl, lent.spLvl, lent.heroLvl), owned.skinID, true);
        }

        if (heroesLevels is { } imposed)
        {
            var listed = Array.Find(imposed, hero => hero.heroId == (int)unitName);
            // A hero missing from the imposed list gets only its name, not the player's own
            // levels; IsHeroCollected consults the same list.
            return listed is null
                ? new Hero { unitName = unitName }
                : new Hero { unitName = unitName, heroLVL = listed.heroLvl, ab1LVL = listed.ab1Lvl, ab2LVL = listed.ab2Lvl, ab3LVL = listed.spLvl, skinID = owned.skinID };
        }

        return Levelled(unitName, new CardLevels(owned.ab1LVL, owned.ab2LVL, owned.ab3LVL, owned.heroLVL), owned.skinID, PlayerProfile.IsHeroCollected(unitName, false));
    }

    public virtual bool IsHeroCollected(UnitName unitName)
    {
        // The order matters: these two modes open up every hero, rented ones included, and a
        // borrowed hero counts before the rental check. A rented hero is then refused even if the
        // imposed list or the profile has it.
        if (Mode is BattleMode.EnemyDraft or BattleMode.DeathDraft || IsBorrowed(unitName))
        {
            return true;
        }

        if (IsRented(unitName))
        {
            return false;
        }

        return heroesLevels is { } imposed
            ? Array.Exists(imposed, hero => hero.heroId == (int)unitName)
            : PlayerProfile.IsHeroCollected(unitName, false);
    }

    /// <summary>Only a tournament's death draft remembers fallen heroes: those its run lost can not be picked again.</summary>
    public virtual bool IsHeroDead(UnitName unitName) =>
        Mode == BattleMode.DeathDraft && Constants.battleType == BattleType.Tournament && PlayerProfile.GetActiveTournament() is { } run && run.IsHeroDead(unitName);

    public virtual bool IsBorrowed(UnitName unitName) => borrowedHero is { } hero && hero.hero.heroId == (int)unitName;

    public virtual bool IsRented(UnitName unitName) => rentedHero is { } hero && hero.hero.heroId == (int)unitName;

    public void PlayVoice(AudioClip? clip, float delay)
    {
        // A missing clip or one shorter than 0.06 is skipped, so callers need not check first.
        if (clip is null || clip.Length < 0.06f)
        {
            return;
        }

        View.PlayVoice(clip, delay);
    }

    /// <summary>
    /// Converts raw levels into those that apply for the current battle type and mode. CardLevels
    /// is filled by position, the three abilities first and the hero level last, so a swapped
    /// argument would still compile.
    /// </summary>
    private Hero Levelled(UnitName unitName, CardLevels levels, string? skin, bool collected)
    {
        var shown = InformationAsset.Instance.GetHeroLevelByBattleType(levels, Constants.battleType, Mode, false, collected, false);
        return new Hero { unitName = unitName, heroLVL = shown.hero, ab1LVL = shown.ab1, ab2LVL = shown.ab2, ab3LVL = shown.ab3, skinID = skin };
    }
}
