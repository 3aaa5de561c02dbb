/*
 * Walks the whole roster and checks that each hero's class, figure, pictures, clips, sounds and
 * texts exist. The cases come from HeroRoster.All, so a hero added there is tested without a
 * change here. Strict collects faults in static state: the constructor clears it and switches it
 * on before each case, the tests on figures and media expect it to be empty at the end, and
 * Dispose switches it off for the tests that follow.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Download;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>
/// Every hero in the roster arrives whole: its class behind its template, a figure with every part, its
/// pictures, its ability clips and sounds, and its texts in English and Persian.
/// </summary>
[Collection("World")]
public sealed class RosterContentTests : IDisposable
{
    /// <summary>
    /// Endings that are put after the unit's name to form the row key, such as Pirate_Name_Hero.
    /// They are looked up exactly as spelt here, including the small s of _Description_Ab_2_short.
    /// </summary>
    private static readonly string[] TextKeys =
    [
        "_Name_Hero", "_Description_Hero", "_Name_Ab_1", "_Description_Ab_1", "_Description_Ab_1_Short", "_Name_Ab_2",
        "_Description_Ab_2", "_Description_Ab_2_short", "_Name_SP", "_Description_SP", "_Description_SP_Short",
    ];

    public RosterContentTests()
    {
        World.Reset();
        Strict.Clear();
        Strict.Enabled = true;
    }

    public static TheoryData<UnitName> Heroes => [.. HeroRoster.All.Select(template => template.Unit)];

    public void Dispose()
    {
        Strict.Enabled = false;
        Strict.Clear();
        World.Reset();
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void A_hero_is_built_from_its_template_with_its_class_look_and_whole_figure(UnitName unit)
    {
        var hero = HeroRoster.Spawn(unit)!;
        Assert.Equal(Constants.GetActorTypeByUnitName(unit), hero.GetType().Name);
        var look = HeroLook.Of(hero);
        Assert.NotNull(look);
        var figure = Assert.IsType<Puppet>(look.Figure);
        // A figure may have further parts, which the filter drops. The listed ones must each
        // appear once and in the order of PuppetSlots.Parts.
        Assert.Equal(PuppetSlots.Parts, figure.Parts.Select(part => part.Object.Name).Where(PuppetSlots.Parts.Contains));
        Assert.NotNull(look.Animator);
        // Every first ability can aim at an enemy; the Pirate's also at his teammates.
        Assert.Contains(hero.fst_AbilityTarget, (AbilityTarget[])[AbilityTarget.Enemy, AbilityTarget.AllButSelf]);
        Assert.True(hero.fst_DelayTime > 0f && hero.sec_DelayTime > 0f && hero.special_DelayTime > 0f);
        // Catches faults that were only recorded while the hero was built and did not throw.
        Assert.Empty(Strict.Faults);
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void Its_pictures_clips_and_sounds_are_all_there(UnitName unit)
    {
        var template = HeroRoster.Find(unit)!;
        foreach (var picture in new[] { template.Figure, template.Head, template.Portrait, template.AbilityIcon(1), template.AbilityIcon(2), template.AbilityIcon(3) })
        {
            Assert.True(SpriteLibrary.Contains(picture), $"no picture {picture}");
        }

        foreach (var clip in new[] { "first", "second", "special" })
        {
            var name = HeroClips.ClipName(unit, clip);
            Assert.True(Clips.Contains(name), $"no clip {name}");
            Assert.True(Clips.Get(name).Length > 0f);
        }

        foreach (var sound in new[] { "ab1", "ab2", "ab3", "voice" })
        {
            // Asks for audible sound and not just an entry, so a silent one fails too.
            Assert.True(SoundBank.Default.Get($"heroes/{unit}_{sound}").IsAudible, $"{unit} {sound} is silent");
        }

        Assert.Empty(Strict.Faults);
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void Its_texts_are_written_in_english_and_persian(UnitName unit)
    {
        HeroTextTable.PopulateActorInfos();
        foreach (var key in TextKeys)
        {
            Assert.True(HeroTextTable.Rows.TryGetValue(unit + key, out var texts), $"no text {unit}{key}");
            // The count is checked first, so a row too short to hold EN fails with this message
            // and not with an index error.
            Assert.True(texts!.Count > (int)Language.EN && texts[(int)Language.FA].Length > 0 && texts[(int)Language.EN].Length > 0, $"{unit}{key} lacks a language");
        }
    }
}
