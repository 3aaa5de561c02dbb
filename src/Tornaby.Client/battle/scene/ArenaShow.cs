using System.Numerics;
using Tornaby.Client.Battle.Presentation;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Battle;

/// <summary>
/// The arena's share of the score sequence: a fallen hero's star rises over it and, let go, flies to the
/// scoring side's score. Toasts and the score texts are the battle display's.
/// </summary>
public sealed class ArenaShow(ArenaView view) : IBattleShow
{
    public const float OverStone = 5.4f;

    private readonly Dictionary<(bool ScorerIsMine, int Slot), ScoreOrb> orbs = [];

    public void Toast(string text, Color color, float scale, float speed)
    {
        // The battle display shows toasts.
    }

    public void ScoreLine(int playerScore, int enemyScore, bool pointLost)
    {
        // The battle display shows the score line.
    }

    public void SetScores(int playerScore, int enemyScore)
    {
        // The battle display writes the scores.
    }

    public void PulseScore(bool scorerIsMine, int score)
    {
        // The battle display pulses its score text.
    }

    public void PlayScoreParticle(Actor dead, bool scorerIsMine)
    {
        var key = (scorerIsMine, dead.orderIndex);
        if (orbs.Remove(key, out var old) && old.Exists())
        {
            old.Object.Destroy();
        }

        // Over the stone: the fallen figure's own anchors have moved with its fall.
        orbs[key] = ScoreOrb.Show(dead.Transform.Position + new Vector2(0f, OverStone));
    }

    public void AttractScoreParticle(bool scorerIsMine, int slot, float attraction)
    {
        if (orbs.Remove((scorerIsMine, slot), out var orb) && orb.Exists())
        {
            orb.FlyTo(ScoreAt(scorerIsMine), attraction);
        }
    }

    /// <summary>The scoring side's score text in the world, or the top of the view when no display shows it.</summary>
    private Vector2 ScoreAt(bool scorerIsMine)
    {
        var camera = Camera.Main;
        var bounds = camera?.WorldBounds ?? new Rect(-20f, -12f, 40f, 24f);
        var fallback = new Vector2(bounds.Center.X + (scorerIsMine ? -2f : 2f), bounds.YMax - 1.5f);
        var text = scorerIsMine ? view.Hud?.OwnScore : view.Hud?.EnemyScore;
        if (camera is null || text?.Object.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return fallback;
        }

        var corners = text.Object.Rect.GetWorldCorners();
        var middle = (corners[0] + corners[2]) / 2f;
        return camera.ScreenToWorld(canvas.WorldToScreen(middle));
    }
}
