/*
 * Checks that numbers shown in battle use the digits of the chosen language. One test compares
 * Constants.LocalDigits with the menus' Constants.FormatString; the other reads live HUD and
 * health bar texts and passes them to AssertDigits with the language's zero.
 */
using Tornaby.Client.Battle.Presentation;
using Tornaby.Client.Core;
using Tornaby.Client.Tests.Battle.Arena;

namespace Tornaby.Client.Tests.Battle.Hud;

/// <summary>The battle's numbers take the interface language's digits, as the menus' numbers do.</summary>
[Collection("World")]
public sealed class HudDigitsTests
{
    [Theory]
    [InlineData(Language.FA, "-47", "+120", "3/15", "01:30", "45%")]
    [InlineData(Language.AR, "-47", "+120", "3/15", "01:30", "45%")]
    public void A_number_reads_in_the_battle_as_in_the_menus(Language language, params string[] numbers)
    {
        using var scope = new LanguageScope(language);
        foreach (var number in numbers)
        {
            Assert.Equal(Constants.FormatString(number, LTR: true), Constants.LocalDigits(number));
        }
    }

    [Theory]
    [InlineData(Language.EN, '0')]
    [InlineData(Language.FA, '\u06F0')]
    [InlineData(Language.AR, '\u0660')]
    public void Turn_mana_score_hit_and_health_numbers_take_the_languages_digits(Language language, char zero)
    {
        // The rig lives in its own block because it changes the shared language and puts it back
        // when disposed. That must be over before the LanguageScope and the arena below set up
        // their own state.
        using (var rig = new HudRig(lang: language))
        {
            rig.TurnStart(3);
            rig.Hud.SetScores(2, 1);
            Frames.Step(2);
            AssertDigits(zero, rig.Hud.Turn.TurnNumberText.Value, rig.Hud.Mana.PlayerManaText.Value, rig.Hud.OwnScore.Value, HitNumber.Format(-47f));
        }

        using var scope = new LanguageScope(language);
        using var arena = new ArenaFixture();
        arena.Spawn();
        var bar = ((HeroPresentation)arena.Level.ourUnits[0].View).Bar!;
        AssertDigits(zero, bar.HitPointText.Value, bar.LevelText.Value);
    }

    /// <summary>
    /// The ten digits of a script are consecutive, so zero to zero + 9 covers them: U+06F0 gives
    /// U+06F0 to U+06F9. A text needs at least one digit in that range and none from another
    /// script; signs, slashes and colons are ignored.
    /// </summary>
    private static void AssertDigits(char zero, params string[] texts)
    {
        foreach (var text in texts)
        {
            Assert.Contains(text, c => c >= zero && c <= zero + 9);
            Assert.DoesNotContain(text, c => char.IsDigit(c) && (c < zero || c > zero + 9));
        }
    }
}
