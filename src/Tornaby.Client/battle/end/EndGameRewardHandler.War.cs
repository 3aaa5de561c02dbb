/*
 * Handles the clan-war rows of the end screen. WarRow builds them while the screen is being put
 * together, SetWarRows stores them in the component and hides them, and SetClanWar decides after a
 * battle which to show. A collect day is recognised by the cached war result holding heroes, a
 * battle day by the war status. The child names given in WarRow are the keys SetClanWar searches
 * for, so the two must change together.
 */
using System.Globalization;
using Tornaby.Client.Clans;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.End;

public sealed partial class EndGameRewardHandler
{
    /// <summary>
    /// WarRow builds this many slots, and SetClanWar walks the slots rather than the result, so a
    /// hero beyond the last slot is not drawn.
    /// </summary>
    public const int CollectedSlots = 3;

    /// <summary>The cards a collect-day war battle collected for the clan, one slot per hero.</summary>
    public SceneObject CollcetDayObj { get; private set; } = null!;

    /// <summary>A battle-day war battle: won or lost, and the enemy heroes defeated.</summary>
    public SceneObject battleDayWinObj { get; private set; } = null!;

    public SceneObject battleDayKillObj { get; private set; } = null!;

    /// <summary>
    /// Slot j shows entry j of the collected heroes; a slot past the end of that list is hidden.
    /// </summary>
    private readonly List<(SceneObject Slot, Image Head, Text Count)> collectedSlots = [];

    /// <summary>The war rows of a clan-war battle; other battles show neither.</summary>
    public void SetClanWar(int winStat, int killedHeroes)
    {
        var war = Constants.battleType == BattleType.ClanWar;
        // Outside a clan war, or with no cached result, this is an empty list, which hides the row
        // and its slots without further checks.
        var collected = war ? PlayerProfile.clanWarBattleResultCache?.collectedHeroes ?? [] : [];
        CollcetDayObj.SetActive(collected.Count > 0);
        for (var j = 0; j < collectedSlots.Count; j++)
        {
            var (slot, head, count) = collectedSlots[j];
            slot.SetActive(j < collected.Count);
            if (j < collected.Count)
            {
                count.Value = "x" + Constants.LocalNumber(collected[j].count);
                head.Sprite = Draft.HeroArt.Portrait(collected[j].heroID);
            }
        }

        var battleDay = war && Constants.BattleWarStatus == WarStatus.BattleDay;
        battleDayWinObj.SetActive(battleDay);
        // With no kills the row goes altogether, since there is no mark for zero.
        battleDayKillObj.SetActive(battleDay && killedHeroes >= 1);
        if (battleDay)
        {
            battleDayWinObj.FindDeep("win")?.SetActive(winStat == 1);
            // Only a win stat of 1 gives the check mark, so a draw (0) shows the cross as a loss
            // does.
            battleDayWinObj.FindDeep("loose")?.SetActive(winStat != 1);
            for (var k = 1; k <= 3; k++)
            {
                // One mark stays on at a time: for 2 kills "2kill" is shown while "1kill" and
                // "3kill" are switched off.
                battleDayKillObj.FindDeep(k.ToString(CultureInfo.InvariantCulture) + "kill")?.SetActive(killedHeroes == k);
            }
        }
    }

    private static SceneObject WarRow(out List<(SceneObject Slot, Image Head, Text Count)> slots, out SceneObject collect, out SceneObject win, out SceneObject kills)
    {
        slots = [];
        var row = Ui.Row(Ui.Label("KEY_ClanWar_CardsCollected", Theme.Type.Body)).Spaced(18f).Named("CollcetDayObj");
        for (var i = 0; i < CollectedSlots; i++)
        {
            var slot = Ui.Column(Ui.Picture("figures/hero-gunner", 90, 90).Named("ActorHeadImage"), Ui.Text(out var count, Theme.Type.Body, "x0").Fitted(100).Named("CountText"))
                .Spaced(4f).Named("Collected" + i.ToString(CultureInfo.InvariantCulture));
            slot.SetParent(row, worldPositionStays: false);
            // Child 0 is the portrait because the column above is given the picture before the
            // count.
            slots.Add((slot, slot.GetChild(0).GetComponent<Image>()!, count));
        }

        collect = row;
        win = Ui.Row(
                Ui.Label("KEY_ClanWar_BattleDay", Theme.Type.Body),
                Ui.Row(Ui.Icon(IconKind.Check, 56).Named("win"), Ui.Icon(IconKind.Close, 56).Named("loose")).Spaced(4f))
            .Spaced(18f).Named("battleDayWinObj");
        kills = Ui.Row(
                Ui.Row(Ui.Icon(IconKind.Battle, 44)).Named("1kill"),
                Ui.Row(Ui.Icon(IconKind.Battle, 44), Ui.Icon(IconKind.Battle, 44)).Spaced(4f).Named("2kill"),
                Ui.Row(Ui.Icon(IconKind.Battle, 44), Ui.Icon(IconKind.Battle, 44), Ui.Icon(IconKind.Battle, 44)).Spaced(4f).Named("3kill"))
            .Spaced(4f).Named("battleDayKillObj");
        return Ui.Row(collect, win, kills).Spaced(Theme.Space.Gap).Named("ClanWarRows");
    }

    private void SetWarRows(List<(SceneObject Slot, Image Head, Text Count)> slots, SceneObject collect, SceneObject win, SceneObject kills)
    {
        // The slots are appended, not replaced, so this should run once per screen, as Build does.
        collectedSlots.AddRange(slots);
        (CollcetDayObj, battleDayWinObj, battleDayKillObj) = (collect, win, kills);
        // The rows start hidden because SetRewards returns before SetClanWar when there is no
        // reward.
        collect.SetActive(false);
        win.SetActive(false);
        kills.SetActive(false);
    }
}
