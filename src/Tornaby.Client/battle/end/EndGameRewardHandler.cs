/*
 * Builds, fills and animates the screen that closes a battle. Build creates the objects, hands
 * them to the component and leaves the screen switched off. Open switches it on, has SetRewards
 * fill it and then starts Reveal; the order matters, because Reveal animates the list that
 * SetRewards has just gathered through Shown. The tournament and video methods of the class take
 * the same BattleReward and add their groups through the same Shown, so the order of calls in
 * SetRewards is also the order in which groups appear.
 */
using System.Collections;
using System.Globalization;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.End;

/// <summary>
/// The end-of-battle screen: the result, then what the battle earned one group after another (chest,
/// gold with its boosted part, trophies), the video offer for extra gold, and the way back to the menu.
/// A replay shows only its result.
/// </summary>
public sealed partial class EndGameRewardHandler : Behaviour
{
    /// <summary>Seconds between two reward groups coming in.</summary>
    public const float RevealStep = 0.35f;

    /// <summary>
    /// The groups the current fill has shown, in the order they will come in. SetRewards empties
    /// it, Shown adds to it and Reveal plays it.
    /// </summary>
    private readonly List<SceneObject> reveal = [];

    public Text winText { get; private set; } = null!;

    public Text goldText { get; private set; } = null!;

    public Text boostedGoldText { get; private set; } = null!;

    public Text trophyText { get; private set; } = null!;

    public Text killsText { get; private set; } = null!;

    public Text possibleGoldText { get; private set; } = null!;

    public SceneObject chestObject { get; private set; } = null!;

    public Image chestImage { get; private set; } = null!;

    /// <summary>Stands where the chest would: a won battle brings none while every chest slot is taken.</summary>
    public SceneObject noChestRoomObject { get; private set; } = null!;

    public SceneObject goldObject { get; private set; } = null!;

    public SceneObject trophyObject { get; private set; } = null!;

    public SceneObject possibleGoldObj { get; private set; } = null!;

    public SceneObject eventLeaguePointObj { get; private set; } = null!;

    public SceneObject additionalPointIndicatorObj { get; private set; } = null!;

    public Text eventLeaguePointText { get; private set; } = null!;

    public SceneObject eventLeagueCurrencyObj { get; private set; } = null!;

    public Text eventLeagueCurrencyText { get; private set; } = null!;

    /// <summary>The "+" before the video gold, shown when the battle paid gold of its own.</summary>
    public SceneObject possibleGoldPlusObj { get; private set; } = null!;

    public SceneObject videoAdObj { get; private set; } = null!;

    /// <summary>Turns the offered gold into gold earned once the video was watched ("Mourph").</summary>
    public Animator GivePossibleGoldAnim { get; private set; } = null!;

    public SceneObject RewardContainerObject { get; private set; } = null!;

    public KitButton Continue { get; private set; } = null!;

    public KitButton Share { get; private set; } = null!;

    /// <summary>Reports the opponent; shown after a battle against a person, gone once used.</summary>
    public KitButton Report { get; private set; } = null!;

    /// <summary>Plays a replay again from its start; shown only at the end of a replay.</summary>
    public KitButton Again { get; private set; } = null!;

    public KitButton videoAdButton { get; private set; } = null!;

    /// <summary>When the screen was filled; the battle controller reads it when the player continues.</summary>
    public DateTimeOffset BattleEndScreenStartTimeStamp { get; private set; }

    /// <summary>
    /// Any other number gives an empty key, which SetRewards takes as a sign to leave the title as
    /// it stands.
    /// </summary>
    public static string ResultKey(int winStat) => winStat switch
    {
        1 => "RESULT_VICTORY",
        0 => "RESULT_DRAW",
        -1 => "KEY_DEFEATED",
        _ => "",
    };

    /// <summary>
    /// The tree is built first and the component added afterwards, so the pieces are kept in locals
    /// and out variables until there is a panel to assign them to. A new group needs both its place
    /// in the tree and its assignment below, or the property stays null.
    /// </summary>
    public static EndGameRewardHandler Build(SceneObject parent)
    {
        var dimmer = Ui.Node("Dimmer").Fill();
        dimmer.AddComponent<Image>().Color = Theme.Dimmer;
        var chestPicture = Ui.Picture("battle/end/chest", 150f, 130f);
        var chest = Reward(chestPicture, Ui.Label("KEY_CHEST_WON", Theme.Type.Body)).Named("Chest");
        var roomless = Ui.Picture("battle/end/chest", 120f, 104f);
        // The chest picture is reused, muted and half see-through, so that it reads as a chest the
        // player did not get.
        roomless.GetComponent<Image>()!.Color = Theme.TextMuted.WithAlpha(0.6f);
        // Two lines in the card's width, so the longer languages keep a readable size.
        var why = Ui.Label("REWARD_WARINING_TITLE", Theme.Type.Body).Size(250f, 84f);
        var whyText = why.GetComponent<Text>()!;
        (whyText.Wrap, whyText.BestFit, whyText.MinFontSize) = (true, true, Theme.Type.Small.Size);
        var noRoom = Reward(roomless, why).Named("NoChestRoom");
        // The boosted part starts hidden; SetGold or SetTournamentGold switches it on when there
        // is something to show.
        var gold = Reward(
                Ui.Icon(IconKind.Coin, out _, 110f),
                Ui.Row(Ui.Text(out var goldText, Theme.Type.Title), Ui.Text(out var boosted, Theme.Type.Body).Hidden()).Spaced(10f))
            .Named("Gold");
        var trophy = Reward(Ui.Picture("menu/icon-trophy", 110f, 110f), Ui.Text(out var trophyText, Theme.Type.Title)).Named("Trophies");
        var league = Reward(
                Ui.Picture("battle/league-target", 110f, 110f),
                Ui.Row(Ui.Text(out var leagueText, Theme.Type.Title), Ui.Icon(IconKind.Plus, out var bonus, 40f)).Spaced(8f))
            .Named("LeaguePoints");
        var currency = Reward(Ui.Picture("battle/end/league-coin", 110f, 110f), Ui.Text(out var currencyText, Theme.Type.Title)).Named("LeagueCurrency");
        var quest = QuestReward(out var questBar);
        var (pick, pickText, loose, crosses) = TournamentRows();
        // Open hides this container for a replay. The dead heroes, war and kills rows are placed
        // beside it in the column, so hiding it leaves them alone.
        var container = Ui.Row(chest, noRoom, quest, gold, trophy, pick, loose, league, currency).Spaced(Theme.Space.Gap).Named("RewardContainer");
        var possible = Ui.Row(
                Ui.Icon(IconKind.Plus, 48f).Named("Plus"),
                Ui.Icon(IconKind.Coin).Named("Coin"), Ui.Text(out var possibleText, Theme.Type.Title).Named("Amount"),
                Ui.Button(Tone.Green, "KEY_END_VIDEO_GOLD", out var video, 260f, IconKind.Plus))
            .Spaced(14f)
            .Named("PossibleGold");
        var dead = DeadHeroesRow(out var deadSlots);
        var war = WarRow(out var warSlots, out var collected, out var warWin, out var warKills);
        // The dimmer goes in before the panel, and Open relies on that order when it takes child 1
        // as the box to scale.
        var root = Ui.Screen("EndCanvas",
            dimmer,
            Ui.Panel(
                    Ui.Column(
                        Ui.Text(out var title, Theme.Type.Hero),
                        container,
                        possible,
                        dead,
                        war,
                        Ui.Row(Ui.Label("KEY_BATTLE_KILLS", Theme.Type.Body), Ui.Text(out var kills, Theme.Type.Title)).Spaced(16f),
                        Ui.Row(
                            Ui.Button(Tone.Blue, "KEY_BATTLE_SHARE", out var share).Hidden(),
                            Ui.Button(Tone.Blue, "KEY_REPLAY_AGAIN", out var again).Hidden(),
                            Ui.Button(Tone.Red, "KEY_REPORT", out var report, 260f).Hidden(),
                            Ui.Button(Tone.Gold, "KEY_BATTLE_CONTINUE", out var button)).Spaced(24f)).Spaced(30f))
                .Named("EndPanel")
                .Pin(Spot.Center));
        root.Layer(parent, 50);
        var panel = root.AddComponent<EndGameRewardHandler>();
        panel.winText = title;
        panel.goldText = goldText;
        panel.boostedGoldText = boosted;
        panel.trophyText = trophyText;
        panel.killsText = kills;
        panel.possibleGoldText = possibleText;
        panel.chestObject = chest;
        (panel.questObject, panel.questSlider) = (quest, questBar);
        panel.chestImage = chestPicture.GetComponent<Image>()!;
        panel.noChestRoomObject = noRoom;
        panel.goldObject = gold;
        panel.trophyObject = trophy;
        (panel.pickObject, panel.pickText, panel.looseObject, panel.looseCross) = (pick, pickText, loose, crosses);
        panel.possibleGoldObj = possible;
        panel.eventLeaguePointObj = league;
        panel.eventLeaguePointText = leagueText;
        panel.additionalPointIndicatorObj = bonus.Object;
        panel.eventLeagueCurrencyObj = currency;
        panel.eventLeagueCurrencyText = currencyText;
        // Child 0 is the plus sign, the first item of the PossibleGold row; moving it there would
        // make SetVideoOffer toggle the wrong object.
        panel.possibleGoldPlusObj = possible.GetChild(0);
        panel.videoAdObj = video.Object;
        // The animator sits on the offer row itself, and OnAdShowFinished triggers it once a video
        // was watched to its end.
        panel.GivePossibleGoldAnim = Animate.Use(possible, PossibleGoldMotion());
        panel.SetDeadHeroSlots(dead, deadSlots);
        panel.SetWarRows(warSlots, collected, warWin, warKills);
        panel.RewardContainerObject = container;
        panel.Continue = button;
        panel.Share = share;
        panel.Again = again;
        panel.Report = report;
        // The panel is given the button's own object so that it can hide the button after a report
        // is sent.
        report.AddListener(() => ReportGamePanel.Open(report.Object));
        panel.videoAdButton = video;
        // The level is looked up at the click, not while building, so these buttons use the level
        // of that moment and do nothing when there is none.
        share.AddListener(() => LevelController.Instance?.OnShareButton());
        button.AddListener(() => LevelController.Instance?.ContinueToMainMenu());
        video.AddListener(panel.OnVideoAdClicked);
        // Stays off until Open, so the unfilled texts are not seen.
        root.SetActive(false);
        return panel;
    }

    /// <summary>Opens the screen on a finished battle; a replay shows the result without the rewards.</summary>
    public void Open(int winStat, BattleReward reward, IReadOnlyList<Heroes.Actor> deadHeroes, int kills, bool replay)
    {
        Object.SetActive(true);
        RewardContainerObject.SetActive(!replay);
        // The button needs a live battle against a person with a link, outside the tutorial. With
        // no level the pattern fails and the button is hidden.
        Report.Object.SetActive(!replay && LevelController.Instance is { enemyIsBot: false, Link: not null, isTutorial: false });
        // The win stat passed in replaces the one in the reward, so the title, the tournament rows
        // and the war rows all follow the same result.
        SetRewards(reward with { winStat = winStat }, deadHeroes, kills);
        var box = Object.Children[1].Transform;
        // The panel starts at 0.6 of its size and grows to 1. Reveal waits for the same
        // PopSeconds, so the groups begin once the panel has settled.
        box.LocalScale = new System.Numerics.Vector2(0.6f, 0.6f);
        Tween.Scale(this, box, 1f, Animate.PopSeconds);
        // A draw is neither a win nor a loss, so it gets the neutral popup sound.
        UISound.PlayOnce(SoundBank.Default.Find(winStat >= 1 ? "victory" : winStat < 0 ? "defeat" : "popup_open"));
        StartRoutine(Reveal());
    }

    /// <summary>
    /// Fills the screen from the battle's reward; groups with nothing to show stay hidden. <paramref name="deadHeroes"/>
    /// is the viewed side's team, whose fallen a death draft shows.
    /// </summary>
    public void SetRewards(BattleReward reward, IReadOnlyList<Heroes.Actor> deadHeroes, int killedHeroes)
    {
        var key = ResultKey(reward.winStat);
        if (key.Length > 0)
        {
            winText.Value = Texts.Get(key);
            winText.Color = reward.winStat >= 1 ? Theme.TextGold : reward.winStat < 0 ? Theme.TextRed : Theme.Text;
        }

        killsText.Value = Number(killedHeroes);
        // Must come before the first Shown below, or groups of an earlier fill would be played
        // again.
        reveal.Clear();
        // Without a reward the groups are switched off directly and not through Shown, as there is
        // nothing to reveal. The title, the kills and the dead heroes are still filled, and the
        // time is still stamped.
        if (!reward.hasValue)
        {
            chestObject.SetActive(false);
            noChestRoomObject.SetActive(false);
            questObject.SetActive(false);
            goldObject.SetActive(false);
            trophyObject.SetActive(false);
            pickObject.SetActive(false);
            looseObject.SetActive(false);
            possibleGoldObj.SetActive(false);
            eventLeaguePointObj.SetActive(false);
            eventLeagueCurrencyObj.SetActive(false);
            SetDeadHeroes(deadHeroes);
            BattleEndScreenStartTimeStamp = Clock.UtcNow;
            return;
        }

        Shown(chestObject, reward.chest is not null);
        // The notice needs all four: no chest, a win, a normal battle and full chest slots. A
        // defeat or another battle type leaves the place empty.
        Shown(noChestRoomObject, reward.chest is null && reward.winStat >= 1 && Constants.battleType == BattleType.Normal && PlayerProfile.IsChestsFull());
        // The closed-chest picture is swapped in only when the type is a number and art for it is
        // found; otherwise the image keeps the picture it already has.
        if (reward.chest?.GetField("type") is { IsNumber: true } type && Art.Get(Progression.Chests.Screens.ChestLooks.Closed((ChestType)type.AsInt)) is { } look)
        {
            chestImage.Sprite = look;
            chestImage.Color = Color.White;
        }
        SetQuest(reward);
        SetGold(reward);
        SetVideoOffer(reward);
        Shown(trophyObject, reward.trophy != 0);
        // A gain gets its plus sign from Plus, while a loss already carries its minus: 5 reads
        // "+5" and -3 reads "-3". Zero hides the group.
        trophyText.Value = reward.trophy > 0 ? Plus(reward.trophy) : Number(reward.trophy);
        trophyText.Color = reward.trophy < 0 ? Theme.TextRed : Theme.Text;
        SetTournament(reward);
        SetEventLeaguePoints(reward.eventLeague);
        SetEventLeagueCurrency(reward.eventLeague);
        SetClanWar(reward.winStat, killedHeroes);
        SetDeadHeroes(deadHeroes);
        BattleEndScreenStartTimeStamp = Clock.UtcNow;
    }

    /// <summary>
    /// Build leaves the share button hidden and Open does not touch it, so the caller decides here.
    /// </summary>
    public void ShowShare(bool shown) => Share.Object.SetActive(shown);

    /// <summary>At the end of a replay the screen offers to watch it again.</summary>
    public void ShowReplayAgain(Action again)
    {
        // Earlier listeners are dropped first; otherwise a second call would start the replay
        // twice on one click.
        Again.RemoveAllListeners();
        Again.AddListener(again);
        Again.Object.SetActive(true);
    }

    private void SetGold(BattleReward reward)
    {
        // The tournament is asked first because its battles bring no gold of their own, and the
        // check below would hide the group.
        if (SetTournamentGold(reward))
        {
            return;
        }

        if (reward.gold < 1)
        {
            goldObject.SetActive(false);
            return;
        }

        Shown(goldObject, true);
        // The boosted part is contained in the gold, so it is split off and not added: 50 gold
        // with 20 boosted reads "+30" and "+20". The clamp keeps both parts from going below zero,
        // and its upper bound is at least 1 after the return above.
        var extra = Math.Clamp(reward.boostedGold, 0, reward.gold);
        goldText.Value = Plus(reward.gold - extra);
        boostedGoldText.Object.SetActive(extra > 0);
        boostedGoldText.Value = Plus(extra);
        boostedGoldText.Color = Theme.TextGold;
    }

    /// <summary>
    /// A group switched on with SetActive alone would stand at full size from the start, because
    /// Reveal shrinks and plays just the groups listed here. Showing a group twice in one fill
    /// lists it twice, which also plays it twice.
    /// </summary>
    private void Shown(SceneObject group, bool shown)
    {
        group.SetActive(shown);
        if (shown)
        {
            reveal.Add(group);
        }
    }

    // The groups come in one after another as the panel settles, each with its sound.
    private IEnumerator Reveal()
    {
        // Shrunk to nothing before the first wait, so the groups are not seen at full size while
        // the panel pops in.
        foreach (var group in reveal)
        {
            group.Transform.LocalScale = new System.Numerics.Vector2(0f, 0f);
        }

        yield return Wait.Seconds(Animate.PopSeconds);

        // The groups as they stand now: a later fill of the screen may change the list while this plays.
        foreach (var group in reveal.ToArray())
        {
            Tween.Scale(this, group.Transform, 1f, Animate.PopSeconds);
            // The chest and the gold have sounds of their own; the remaining groups share one.
            UISound.PlayOnce(SoundBank.Default.Find(group == chestObject ? "chest_open" : group == goldObject ? "coin" : "card_pick"));
            yield return Wait.Seconds(RevealStep);
        }
    }

    /// <summary>One reward group: a card of a fixed size with its picture over its line.</summary>
    private static SceneObject Reward(SceneObject picture, SceneObject line) =>
        Ui.Card(Tone.Slate, Ui.Column(picture, line).Spaced(Theme.Space.Tight)).Size(280f, 250f);

    /// <summary>
    /// Meant for zero and above: a negative value would read "+-3", which is why SetRewards uses
    /// Number for lost trophies.
    /// </summary>
    private static string Plus(int value) => "+" + Number(value);

    /// <summary>
    /// Digits are written in the invariant culture first and then go through the game's own text
    /// formatting.
    /// </summary>
    private static string Number(int value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture));
}
