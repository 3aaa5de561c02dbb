using System.Collections;
using Tornaby.Client.Heroes;
using Tornaby.Engine;

namespace Tornaby.Client.Battle;

public sealed partial class LevelController
{
    public float initialScoreParticleDelay = 1f;
    public float ScoreParticleDelay = 3f;
    public float SetScoreDelay = 0.5f;
    public float ScoreParticleAttraction = 40f;

    /// <summary>The last score line shown; a line equal to it is not shown again.</summary>
    public string? lastScoreMessage;

    /// <summary>
    /// The timed score sequence of a shown death or revival, with the scores as they were when it started;
    /// several run side by side. A revival has no particle: its scoring side has just lost the point.
    /// </summary>
    public Routine SetScoreTexts(Actor inActor, bool isDead, int enemyScore, int playerScore) =>
        StartRoutine(ScoreTexts(inActor, isDead, enemyScore, playerScore));

    private IEnumerator ScoreTexts(Actor inActor, bool isDead, int enemyScore, int playerScore)
    {
        var scorerIsMine = !inActor.isMine;
        yield return Wait.Seconds(initialScoreParticleDelay);
        if (isDead)
        {
            Show.PlayScoreParticle(inActor, scorerIsMine);
            yield return Wait.Seconds(ScoreParticleDelay);
            Show.AttractScoreParticle(scorerIsMine, inActor.orderIndex, ScoreParticleAttraction);
        }

        yield return Wait.Seconds(SetScoreDelay);
        Show.PulseScore(scorerIsMine, scorerIsMine ? playerScore : enemyScore);
        yield return Wait.Seconds(SetScoreDelay);

        var line = Constants.LocalNumber(playerScore) + "          " + Constants.LocalNumber(enemyScore);
        if (line != lastScoreMessage)
        {
            Show.ScoreLine(playerScore, enemyScore, inActor.isMine);
        }

        lastScoreMessage = line;
    }
}
