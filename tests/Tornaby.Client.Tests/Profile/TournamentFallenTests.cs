using Tornaby.Client.Battle.Draft;
using Tornaby.Client.GameData;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Profile;

/// <summary>The heroes a death draft's run lost: they come with the server's list, and only that run's draft keeps them from the picks.</summary>
[Collection("World")]
public sealed class TournamentFallenTests : IDisposable
{
    private readonly BattleType battleType = Constants.battleType;

    public TournamentFallenTests() => World.Reset();

    public void Dispose()
    {
        Constants.battleType = battleType;
        World.Reset();
    }

    [Fact]
    public void The_runs_fallen_arrive_with_the_list_and_grey_only_the_heads_of_its_own_death_draft()
    {
        using var scope = new ProfileScope(ProfileScope.Basic);
        PlayerProfile.SetTournamentList(JSONObject.Parse(
            """{"tournamentList":[{"tournamentId":"lighthouse-1","battleMode":6,"isActive":true,"timeOutSeconds":100,"deadHeroes":[3,0]}],"nextTournamentSeconds":50}"""));
        var run = PlayerProfile.GetActiveTournament()!;
        Assert.Equal([(UnitName)3, (UnitName)0], run.DeadHeroes);

        var draft = new SceneObject("draft").AddComponent<DraftModeManager>();
        draft.Mode = BattleMode.DeathDraft;
        Constants.battleType = BattleType.Tournament;
        Assert.Equal((true, true, false), (draft.IsHeroDead((UnitName)3), draft.IsHeroDead((UnitName)0), draft.IsHeroDead((UnitName)1)));

        // A death draft outside the tournament, or another mode inside it, remembers nobody.
        Constants.battleType = BattleType.Normal;
        Assert.False(draft.IsHeroDead((UnitName)3));
        Constants.battleType = BattleType.Tournament;
        draft.Mode = BattleMode.NormalDraft;
        Assert.False(draft.IsHeroDead((UnitName)3));
    }
}
