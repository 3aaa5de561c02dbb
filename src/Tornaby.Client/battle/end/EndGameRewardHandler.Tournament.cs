using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.End;

/// <summary>
/// A tournament battle's share of the end screen: a won battle's pick towards the win limit and the gold it adds to
/// the run's prize; a lost one's crosses, the new one among them. The run itself counts them when its page next opens.
/// </summary>
public sealed partial class EndGameRewardHandler
{
    public SceneObject pickObject { get; private set; } = null!;

    public Text pickText { get; private set; } = null!;

    public SceneObject looseObject { get; private set; } = null!;

    public SceneObject[] looseCross { get; private set; } = [];

    private static (SceneObject Pick, Text PickText, SceneObject Loose, SceneObject[] Crosses) TournamentRows()
    {
        var pick = Reward(Ui.Icon(IconKind.Trophy, 110f), Ui.Text(out var pickText, Theme.Type.Title)).Named("TournamentPick");
        var crosses = Ui.Row().Spaced(Theme.Space.Tight).Named("LooseCrosses");
        var icons = new SceneObject[Math.Max(1, InformationAsset.Instance.tournamentLooseLimit)];
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i] = Ui.Icon(IconKind.Close, 70f).Named("LooseCross" + i);
            icons[i].GetComponent<IconGraphic>()!.TintColor = Theme.TextRed;
            icons[i].SetParent(crosses, worldPositionStays: false);
        }

        var loose = Reward(Ui.Box(240f, 110f, crosses.Pin(Spot.Center)), Ui.Label("KEY_TOURNAMENT", Theme.Type.Body)).Named("TournamentLoss");
        return (pick, pickText, loose, icons);
    }

    private void SetTournament(BattleReward reward)
    {
        var tournament = Constants.battleType == BattleType.Tournament ? PlayerProfile.GetActiveTournament() : null;
        Shown(pickObject, tournament is not null && reward.winStat > 0);
        if (tournament is not null && reward.winStat > 0)
        {
            // The run counts this win when its page opens: the pick shown is the one it will stand at.
            var limit = InformationAsset.Instance.GetTournamentWinLimit(tournament.battleMode == BattleMode.DeathDraft);
            pickText.Value = Constants.FormatString(Math.Min(tournament.winCount + 1, limit).ToString(CultureInfo.InvariantCulture) + "/" + limit.ToString(CultureInfo.InvariantCulture), LTR: true);
        }

        Shown(looseObject, tournament is not null && reward.winStat < 0);
        for (var i = 0; i < looseCross.Length; i++)
        {
            looseCross[i].SetActive(tournament is not null && i <= tournament.looseCount);
        }
    }

    // A tournament battle pays no gold itself: the gold shown is what the win adds to the run's prize.
    private bool SetTournamentGold(BattleReward reward)
    {
        if (reward.gold >= 1 || reward.winStat < 1 || Constants.battleType != BattleType.Tournament || PlayerProfile.GetActiveTournament() is not { } tournament)
        {
            return false;
        }

        var added = Math.Max(0, tournament.GetNextGoldPrize() - tournament.GetCurrentGoldPrize(false));
        Shown(goldObject, true);
        goldText.Value = Plus(added);
        var share = Rules.TournamentPrize.SubscriberShare(added);
        var subscribed = PlayerProfile.isSubscribed;
        boostedGoldText.Object.SetActive(subscribed);
        boostedGoldText.Value = Plus(share);
        boostedGoldText.Color = Theme.TextGold;
        if (subscribed)
        {
            Analytics.GameAnalytics.NewDesignEvent("Subscription:ExtraTournamentGold", share);
        }

        return true;
    }
}
