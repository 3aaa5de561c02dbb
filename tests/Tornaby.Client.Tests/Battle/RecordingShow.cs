using System.Globalization;
using Tornaby.Client.Battle;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Battle;

/// <summary>Writes down what the battle showed, stamped with the game time.</summary>
internal sealed class RecordingShow : IBattleShow
{
    public List<string> Calls { get; } = [];

    public List<Color> ToastColors { get; } = [];

    public void Toast(string text, Color color, float scale, float speed)
    {
        Calls.Add(At($"toast '{text}'"));
        ToastColors.Add(color);
    }

    /// <summary>The score line as it reads, own score first, in red for a point lost and green for one won.</summary>
    public void ScoreLine(int playerScore, int enemyScore, bool pointLost) =>
        Toast(Constants.LocalNumber(playerScore) + "          " + Constants.LocalNumber(enemyScore), pointLost ? Constants.redColor : Constants.greenColor_Hud, 1.8f, 1f);

    public void SetScores(int playerScore, int enemyScore) => Calls.Add(At($"scores {playerScore}:{enemyScore}"));

    public void PlayScoreParticle(Actor dead, bool scorerIsMine) => Calls.Add(At($"particle {dead.Name}"));

    public void AttractScoreParticle(bool scorerIsMine, int slot, float attraction) => Calls.Add(At($"attract {slot} {attraction}"));

    public void PulseScore(bool scorerIsMine, int score) => Calls.Add(At($"pulse {(scorerIsMine ? "mine" : "theirs")} {score}"));

    private static string At(FormattableString text) =>
        Math.Round(Time.Elapsed, 1).ToString("0.0", CultureInfo.InvariantCulture) + " " + text.ToString(CultureInfo.InvariantCulture);
}
