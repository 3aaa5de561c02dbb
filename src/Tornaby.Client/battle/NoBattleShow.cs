using Tornaby.Client.Heroes;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Battle;

/// <summary>A windowless battle shows nothing.</summary>
public sealed class NoBattleShow : IBattleShow
{
    public static readonly NoBattleShow Instance = new();

    private NoBattleShow()
    {
    }

    public void Toast(string text, Color color, float scale, float speed)
    {
        // Nothing to draw on.
    }

    public void ScoreLine(int playerScore, int enemyScore, bool pointLost)
    {
        // Nothing to draw on.
    }

    public void SetScores(int playerScore, int enemyScore)
    {
        // Nothing to draw on.
    }

    public void PlayScoreParticle(Actor dead, bool scorerIsMine)
    {
        // Nothing to draw on.
    }

    public void AttractScoreParticle(bool scorerIsMine, int slot, float attraction)
    {
        // Nothing to draw on.
    }

    public void PulseScore(bool scorerIsMine, int score)
    {
        // Nothing to draw on.
    }
}
