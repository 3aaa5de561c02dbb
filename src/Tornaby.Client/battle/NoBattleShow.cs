using Tornaby.Client.Heroes;
using Tornaby.Engine;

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

    public void SetScores(int playerScore, int enemyScore)
    {
        // Nothing to draw on.
    }

    public void PlayScore(Actor actor, bool isDead, int enemyScore, int playerScore)
    {
        // Nothing to draw on.
    }
}
