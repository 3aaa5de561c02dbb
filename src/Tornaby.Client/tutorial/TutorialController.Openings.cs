using System.Collections;
using Tornaby.Client.Heroes;
using Tornaby.Engine;
using Tornaby.Engine.Animation;

namespace Tornaby.Client.Tutorial;

/// <summary>What the later battles open with: the enemies' starting health and the letterbox talk before the first turn.</summary>
public sealed partial class TutorialController
{
    /// <summary>Every enemy starts with this share of its full health.</summary>
    private void WoundEnemies(float share)
    {
        foreach (var enemy in Level.GetTeam(false))
        {
            enemy.SetHitPoint(MathF.Round(enemy.maxHitPoint * share));
        }
    }

    /// <summary>The letterbox comes in, the enemy speaker says his line and ZezOvuv answers (a touch passes them over), then it goes.</summary>
    private IEnumerator Opening(Actor enemy, Actor? zezOvuv, string enemyKey, string zezOvuvKey)
    {
        var frame = CinematicFrame();
        frame.GetChild(0).SetActive(true);
        frame.GetComponent<Animator>()?.SetTrigger("Enter");
        FadeBars(false);
        yield return Wait.Seconds(0.5f);
        isClicked = false;
        yield return IntroLine(enemy, enemyKey);
        yield return IntroLine(zezOvuv!, zezOvuvKey);
        CloseDialogue(zezOvuv);
        frame.GetComponent<Animator>()?.SetTrigger("Exit");
        FadeBars(true);
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>
    /// The health bars leave the talk under the letterbox: with three heroes a side there is no room between
    /// the letterbox and the bars for a line, which would cover a neighbour's bar.
    /// </summary>
    private void FadeBars(bool shown)
    {
        foreach (var team in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (var hero in Level.GetTeam(team))
            {
                hero.View.FadeHealthBar(hero, 0.3f, shown, 0f);
            }
        }
    }
}
