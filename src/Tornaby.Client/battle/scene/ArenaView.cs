using Tornaby.Client.Battle.End;
using Tornaby.Client.GameData;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Battle;

/// <summary>The arena scene's own objects that the battle shows and hides: backdrop, intro, end panel.</summary>
public sealed class ArenaView : Behaviour
{
    public SceneObject Backdrop { get; internal set; } = null!;

    public IntroPanel Intro { get; internal set; } = null!;

    public EndGameRewardHandler End { get; internal set; } = null!;

    /// <summary>The battle display placed over the arena.</summary>
    public Hud.BattleHud? Hud { get; set; }

    public void ShowArena()
    {
        Backdrop.SetActive(true);
        Intro.Settle();
    }

    public void HideHud() => Hud?.Object.SetActive(false);

    public void ShowEnd(int winStat, BattleReward reward, IReadOnlyList<Heroes.Actor> team, int kills, bool replay) => End.Open(winStat, reward, team, kills, replay);
}
