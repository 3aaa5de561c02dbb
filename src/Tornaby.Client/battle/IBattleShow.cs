using Tornaby.Client.Heroes;
using Tornaby.Engine;

namespace Tornaby.Client.Battle;

/// <summary>What the battle asks its display to show; the rules never wait on it.</summary>
public interface IBattleShow
{
    /// <summary>A short toast line in the given colour.</summary>
    void Toast(string text, Color color, float scale, float speed);

    /// <summary>Both score texts at once, without the sequence.</summary>
    void SetScores(int playerScore, int enemyScore);

    /// <summary>The timed score sequence of a shown death or revival, with the scores when it started.</summary>
    void PlayScore(Actor actor, bool isDead, int enemyScore, int playerScore);
}
