using Tornaby.Client.Heroes;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Battle;

/// <summary>What the battle asks its display to show; the rules never wait on it.</summary>
public interface IBattleShow
{
    /// <summary>A short toast line in the given colour.</summary>
    void Toast(string text, Color color, float scale, float speed);

    /// <summary>The score line a shown death or revival ends with, where the battle's score shows; a point lost or won.</summary>
    void ScoreLine(int playerScore, int enemyScore, bool pointLost);

    /// <summary>Both score texts at once, without the sequence.</summary>
    void SetScores(int playerScore, int enemyScore);

    /// <summary>The scoring side's particle of the dead hero's slot starts at its hit point, held in place.</summary>
    void PlayScoreParticle(Actor dead, bool scorerIsMine);

    /// <summary>The particle of that slot is let go to fly to the scoring side's score.</summary>
    void AttractScoreParticle(bool scorerIsMine, int slot, float attraction);

    /// <summary>The scoring side's score text pulses and shows its new value.</summary>
    void PulseScore(bool scorerIsMine, int score);
}
