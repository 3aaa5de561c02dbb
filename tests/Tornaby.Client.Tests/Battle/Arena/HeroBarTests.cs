/*
 * Measures health bars in world space inside a spawned arena. One test holds Changiz's bar above
 * the top of his figure in his plain look and in two skins; the other holds each hero's bar and
 * lit status icons off the level badges of the teammates next to it. Both reach the bar through
 * the hero's HeroPresentation view, and the small helpers at the end turn a hero into the
 * rectangles to compare. Templates are registered before the spawn that needs them.
 */
using Tornaby.Client.Battle;
using Tornaby.Client.Battle.Presentation;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Content;
using Tornaby.Engine.Maths;

namespace Tornaby.Client.Tests.Battle.Arena;

[Collection("World")]
public sealed class HeroBarTests
{
    // Tall hair may reach under a bar whose height is capped; a hat may not, in any of the hero's skins, with room
    // left over it for the marks and the leap of its wearer's abilities.
    [Theory]
    [InlineData("")]
    [InlineData("changiz_desert")]
    [InlineData("changiz_royal")]
    public void ChangizsBar_StandsClearOverHisHat(string skin)
    {
        using var arena = new ArenaFixture();
        var template = HeroTemplates.SkinsFolder + skin;
        if (skin.Length > 0)
        {
            // An empty skin registers nothing here and spawns the plain figure, whose art is named
            // "figure".
            Templates.Register(template, parent => HeroRoster.Find(UnitName.Changiz)!.BuildSkin(parent, "skins/" + skin));
        }

        try
        {
            arena.Spawn($"[{{\"heroId\":0,\"heroLvl\":2,\"ab1Lvl\":1,\"ab2Lvl\":1,\"spLvl\":1,\"skin\":\"{skin}\"}},{{\"heroId\":1,\"heroLvl\":2,\"ab1Lvl\":1,\"ab2Lvl\":1,\"spLvl\":1}},{{\"heroId\":2,\"heroLvl\":2,\"ab1Lvl\":1,\"ab2Lvl\":1,\"spLvl\":1}}]");
            var changiz = arena.Level.ourUnits.Single(hero => hero.actorName == UnitName.Changiz);
            var view = (HeroPresentation)changiz.View;
            // Without this check a skin that failed to load could leave the plain figure standing,
            // and the clearance would be measured on the wrong hat.
            Assert.Equal(skin.Length > 0 ? skin : "figure", view.Body.Art!.Name);
            var top = view.Body.WorldBounds.YMax;
            var bar = view.Bar!.Object.Rect.WorldRect;
            // Y grows upwards, so bar.Y is the bar's lower edge: with the hat's top at 3.00 the
            // bar may start no lower than 3.55.
            Assert.True(bar.Y >= top + 0.55f, $"the bar starts at {bar.Y}, too close over the top of his hat at {top}");
        }
        finally
        {
            // In the finally, so that a failed assertion does not leave the skin registered for
            // the tests that follow.
            Templates.Unregister(template);
        }
    }

    // Every hero of the roster stands beside two others on each side, in each slot: its bar and a full load of
    // status icons leave the neighbours' level badges uncovered.
    [Fact]
    public void BarsAndStatusIcons_LeaveTheNeighboursLevelBadges_InSight()
    {
        HeroRoster.RegisterTemplates();
        var heroes = Enum.GetValues<UnitName>().Select(hero => (int)hero).ToArray();
        var faults = new List<string>();
        for (var first = 0; first < heroes.Length; first++)
        {
            using var arena = new ArenaFixture();
            // Wraps round the end of the list. Starting at 0 the decks are heroes 0, 1, 2 against
            // 2, 0, 1; starting at the last hero, the first two of the list follow it.
            int Hero(int shift) => heroes[(first + shift) % heroes.Length];
            arena.Spawn(ArenaFixture.Deck(Hero(0), Hero(1), Hero(2)), ArenaFixture.Deck(Hero(2), Hero(0), Hero(1)));
            foreach (var team in new[] { arena.Level.ourUnits, arena.Level.enemyUnits })
            {
                foreach (var hero in team)
                {
                    for (var slot = 0; slot < StatusIconsShown; slot++)
                    {
                        // Lit directly on the bar, with no effect behind it.
                        Bar(hero).SetIndicator(slot, true, 2);
                    }
                }
            }

            Frames.Step(2);
            foreach (var team in new[] { arena.Level.ourUnits, arena.Level.enemyUnits })
            {
                foreach (var hero in team)
                {
                    // The middle hero has two such neighbours, those at the ends have one.
                    foreach (var other in team.Where(other => Math.Abs(other.orderIndex - hero.orderIndex) == 1))
                    {
                        var badge = Badge(other);
                        foreach (var (what, piece) in Pieces(hero))
                        {
                            if (piece.Overlaps(badge))
                            {
                                // Faults are gathered, not asserted one by one, so a single run
                                // names every clash. The amount is the horizontal overlap: a piece
                                // from 1.0 to 2.0 and a badge from 1.8 to 2.4 give 0.20.
                                faults.Add($"{hero.actorName}'s {what} covers {other.actorName}'s badge ({(hero.isMine ? "own" : "enemy")} side) by {Math.Min(piece.XMax, badge.XMax) - Math.Max(piece.X, badge.X):0.00}");
                            }
                        }
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // More effects than one hero usually wears at once.
    private const int StatusIconsShown = 5;

    private static HealthBar Bar(Actor hero) => ((HeroPresentation)hero.View).Bar!;

    /// <summary>
    /// The badge is the object that holds the level text, so its whole rectangle counts and not
    /// just the digits.
    /// </summary>
    private static Rect Badge(Actor hero) => Bar(hero).LevelText.Object.Parent!.Rect.WorldRect;

    private static IEnumerable<(string What, Rect Piece)> Pieces(Actor hero)
    {
        var bar = Bar(hero);
        yield return ("bar", bar.Object.Rect.WorldRect);
        foreach (var icon in bar.Indicators.Where(icon => icon.Shown))
        {
            yield return ($"icon {icon.Object.Name}", icon.Object.Rect.WorldRect);
        }
    }
}
