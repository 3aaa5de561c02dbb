using System.Globalization;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Wars.Screens;

/// <summary>
/// The war summary over the War tab's board, totalled over the whole clan: fighters, and the collected cards on the
/// collect day, or the wins and kills of the battle day; the war trophies gained once the group is known.
/// </summary>
public sealed class ClanWarProfileStatScript : Behaviour
{
    public static readonly string[] Titles = ["KEY_ClanWar_Stat_Participants", "KEY_ClanWar_Stat_Cards", "KEY_ClanWar_Stat_Wins", "KEY_ClanWar_Stat_Kills", "KEY_ClanWar_Stat_Trophies"];

    private static readonly string[] Art = ["menu/icon-clan", "chests/card-back", "menu/icon-trophy", "leaderboards/kill", "leaderboards/clan-trophy"];

    /// <summary>The five boxes and their numbers: participants, collected cards, wins, kills, gained trophies.</summary>
    public IReadOnlyList<(SceneObject Box, Text Number)> Boxes { get; private set; } = [];

    public static ClanWarProfileStatScript Build(SceneObject parent, float width)
    {
        var row = Ui.Row().Spaced(Theme.Space.Gap).Named("ClanWarStats");
        var boxes = new List<(SceneObject, Text)>();
        // At most four boxes show at once: the fighters with the cards, or with the wins, kills and trophies.
        var each = (width - (3 * Theme.Space.Gap)) / 4;
        for (var i = 0; i < Titles.Length; i++)
        {
            // The title takes the box's whole width under the figure: some languages say it at length.
            var box = Ui.Card(Tone.Slate, Ui.Column(
                    Ui.Row(Ui.Picture(Art[i], 50, 50), Ui.Text(out var number, Theme.Type.Title, "0").Fitted(each - 86)).Spaced(Theme.Space.Tight).Mirrored(),
                    Ui.Text(out _, Theme.Type.Small.WithColor(Theme.TextGold), Texts.Get(Titles[i])).Fitted(each - 24))
                .Spaced(0)).Named("ClanWarStat " + i.ToString(CultureInfo.InvariantCulture)).Width(each);
            box.SetParent(row, worldPositionStays: false);
            boxes.Add((box, number));
        }

        row.Mirrored();
        row.SetParent(parent, worldPositionStays: false);
        var stats = row.AddComponent<ClanWarProfileStatScript>();
        stats.Boxes = boxes;
        return stats;
    }

    /// <summary>Fills the summary from the held war; a stopped war changes only which boxes show.</summary>
    public void Init()
    {
        if (PlayerProfile.clanWarInfo is not { } info)
        {
            return;
        }

        var collect = info.warStatus is WarStatus.CollectDay or WarStatus.WaitingForMatchmaking;
        var battle = info.warStatus is WarStatus.BattleDay or WarStatus.ClaimReward;
        Boxes[0].Box.SetActive(true);
        Boxes[1].Box.SetActive(collect);
        Boxes[2].Box.SetActive(battle);
        Boxes[3].Box.SetActive(battle);
        Boxes[4].Box.SetActive(info.warResult is { Count: > 0 });
        if (collect)
        {
            Write(0, info.collectDayParticipants.Count);
            Write(1, info.collectedHeroes?.Sum(hero => hero.count) ?? 0);
        }
        else if (battle)
        {
            var results = info.battleDayParticipants.SelectMany(participant => participant.battleResults).ToList();
            Write(0, info.battleDayParticipants.Count);
            Write(2, results.Count(result => result.win == 1));
            Write(3, results.Sum(result => result.killed));
            Write(4, info.gainedTrophy);
        }
    }

    // The numbers are plain digits, as the war's other counts are.
    private void Write(int box, int value) => Boxes[box].Number.Value = Constants.LocalNumber(value);
}
