/*
 * Checks Taghi's shots and his silence in a battle of three against three, then checks that
 * Afshoon, the second class for the same unit, behaves alike. Damage is read from the enemies' hit
 * points and the silence through IsAbilityEnable and IsAbilityDisabled, with BeginTurn moving the
 * battle on until it lifts. The seed passed to SimulateTakeAction decides which enemy the special
 * draws, so the expected slots depend on it. The last test leaves the arena's heroes aside and
 * builds figures from the roster template.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Core;
using Tornaby.Engine.Sprites;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>Taghi's rules from a small record: shot 100, covered shot 150, silencing shot 200 for one turn.</summary>
[Collection("World")]
public sealed class TaghiTests : IDisposable
{
    private const string Record = """
        "Taghi": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "sec_basedamage": 150, "Special_basedamage": 200, "Special_EffectTime": 1}
        """;

    private static readonly UnitName[] Three = [UnitName.Taghi, UnitName.Taghi, UnitName.Taghi];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// The roster builds this unit as PoliceCommon, so the lookup asks for that type.
    /// </summary>
    private PoliceCommon Taghi => arena.Mine<PoliceCommon>(0);

    [Fact]
    public void Both_shots_hit_the_chosen_enemy()
    {
        Taghi.SimulateTakeAction(arena.Hero(false, 0), ActionType.FirstAbility, 5, 1);
        Taghi.SimulateTakeAction(arena.Hero(false, 2), ActionType.SecondAbility, 5, 2);
        Assert.Equal([900f, 1000f, 850f], arena.TheirHitPoints());
    }

    [Fact]
    public void The_special_silences_the_drawn_enemys_special_until_his_next_turn_starts()
    {
        // Seed 7 draws 1 of 3.
        Taghi.SimulateTakeAction(Taghi, ActionType.SpecialAbility, 7, 1);
        var victim = arena.Hero(false, 1);
        Assert.Equal([1000f, 800f, 1000f], arena.TheirHitPoints());
        // Mana of 10 and full rage rule out the other refusals, so Disabled can only come from the
        // silence.
        Assert.Equal(DisableReason.Disabled, victim.IsAbilityEnable(ActionType.SpecialAbility, 10, true, false));
        Assert.Equal(DisableReason.None, victim.IsAbilityEnable(ActionType.FirstAbility, 10, true, false));
        // The silence outlasts this turn start and is gone after the next one, which is how an
        // effect time of 1 plays out.
        arena.Battle.BeginTurn(false, 2);
        Assert.True(victim.IsAbilityDisabled(ActionType.SpecialAbility));
        arena.Battle.BeginTurn(true, 3);
        Assert.False(victim.IsAbilityDisabled(ActionType.SpecialAbility));
    }

    [Fact]
    public void A_silence_on_a_blocked_enemy_keeps_both_blocks()
    {
        // With slot 0 the only enemy left alive, the special's draw cannot miss the one that
        // already carries a block.
        foreach (var enemy in arena.Battle.Theirs.Skip(1))
        {
            enemy.Suicide();
        }

        var victim = arena.Hero(false, 0);
        // The flags block the first ability only. The special then adds its own block, and the old
        // one must survive it.
        new AE_DisableAbility(3, true, false, false, 9).AttachToTarget(victim, false);
        Taghi.SimulateTakeAction(Taghi, ActionType.SpecialAbility, 3, 1);
        Assert.True(victim.IsAbilityDisabled(ActionType.FirstAbility));
        Assert.True(victim.IsAbilityDisabled(ActionType.SpecialAbility));
    }

    [Fact]
    public void The_second_class_that_plays_him_does_exactly_the_same()
    {
        // This hero is built by hand and is not one of the arena's teams, so he needs the arena's
        // Battle and Store before he can act. Init gets UnitName.Taghi, the only unit in the
        // record.
        var afshoon = new SceneObject("afshoon").AddComponent<Afshoon>();
        afshoon.Battle = arena.Battle;
        afshoon.Store = arena.Store;
        afshoon.Init(1, 1, 1, 1, 0, true, UnitName.Taghi);
        // Seed 7 draws slot 1 again, as it does for PoliceCommon: 1000 - 200 = 800 there, and the
        // covered shot leaves 850 in slot 0.
        afshoon.SimulateTakeAction(afshoon, ActionType.SpecialAbility, 7, 1);
        afshoon.SimulateTakeAction(arena.Hero(false, 0), ActionType.SecondAbility, 7, 2);
        Assert.Equal([850f, 800f, 1000f], arena.TheirHitPoints());
        Assert.True(arena.Hero(false, 1).IsAbilityDisabled(ActionType.SpecialAbility));
    }

    [Fact]
    public void In_his_skin_the_second_class_plays_him_in_the_skins_whole_figure()
    {
        var template = HeroRoster.Find(UnitName.Taghi)!;
        Assert.IsType<PoliceCommon>(template.Build(null).GetComponent<Actor>());

        // The drawing is read from the content folder on disk and registered under the same name
        // that BuildSkin is given below; the two names must match.
        var art = File.ReadAllText(Path.Combine(StorageFolders.FindContent(), "art", "skins", "taghi_afshoon.svg"));
        SpriteLibrary.RegisterSvg("SkinPack_taghi_afshoon", art);
        var skinned = template.BuildSkin(null, "SkinPack_taghi_afshoon");
        Assert.IsType<Afshoon>(skinned.GetComponent<Actor>());
        var figure = Assert.IsType<Puppet>(HeroLook.Of(skinned.GetComponent<Actor>()!)!.Figure);
        // Parts with other names are ignored, but those named in PuppetSlots.Parts must all be
        // there, once each and in that order.
        Assert.Equal(PuppetSlots.Parts, figure.Parts.Select(part => part.Object.Name).Where(PuppetSlots.Parts.Contains));
    }
}
