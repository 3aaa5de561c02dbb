/*
 * Fills one battle row and handles its two buttons. Init stores the data and calls Redraw, which
 * takes the sides, kills and result key from BattleLogRules and writes them into the pieces that
 * the layout assigned beforehand. PrepareForTV then overrides part of that result, so it has to
 * come after Init. inClan steers the row: it decides which parts Redraw shows and whether a share
 * click opens the dialog. A replay click disables its button and passes the row to the static
 * OpenReplay handler, and EnableReplay restores the button if nothing could be played.
 */
using System.Globalization;
using System.Numerics;
using Tornaby.Client.Battle.Draft;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.History;

/// <summary>
/// One battle of a list: who fought with which heroes, who lost which hero, the result from the row's
/// first player, trophies, turns and mode; its buttons open the replay and the share dialog.
/// </summary>
public sealed class BattleLogItemUI : Behaviour
{
    public static readonly Color VictoryColor = Color.Hex("#5fd35a");
    public static readonly Color DrawColor = Color.Hex("#f0c23a");
    public static readonly Color DefeatColor = Color.Hex("#ff5a4e");
    public static readonly Color ClanColor = Color.Hex("#4aa8ff");

    public BattleLogPlayerUI[] players { get; set; } = [];

    public Text trophyChangeText { get; set; } = null!;

    public SceneObject statusRoot { get; set; } = null!;

    public SceneObject ShareButtonRoot { get; set; } = null!;

    public Text timeText { get; set; } = null!;

    public Text resultStatusText { get; set; } = null!;

    public Text resultNumbersText { get; set; } = null!;

    public Text m_TurnText { get; set; } = null!;

    public SceneObject m_TurnRoot { get; set; } = null!;

    public KitButton m_ReplayButton { get; set; } = null!;

    public KitButton m_ShareButton { get; set; } = null!;

    public Text roomIdText { get; set; } = null!;

    public Text m_ClanShareMessage { get; set; } = null!;

    public Image modeImage { get; set; } = null!;

    public SceneObject ViewRoot { get; set; } = null!;

    public Text m_ViewersCountText { get; set; } = null!;

    /// <summary>
    /// The graphics that take the outcome's colour; the layout puts the side band and the result
    /// text here.
    /// </summary>
    public Graphic[] graphicsForResultChangeColor { get; set; } = [];

    public BattleLog? currentData { get; private set; }

    public ShareBattleDialog? shareDialog { get; private set; }

    /// <summary>
    /// Not just the caller's value: Redraw raises it when the interested player's side is not
    /// found, and PrepareForTV clears it.
    /// </summary>
    public bool inClan { get; private set; }

    public string? messageId { get; private set; }

    public string? shareMessage { get; private set; }

    public string m_InterestedPlayerHid { get; private set; } = "";

    /// <summary>Opens the row's replay; the history feature sets it.</summary>
    public static Action<BattleLogItemUI>? OpenReplay { get; set; }

    /// <summary>
    /// Can be called again on the same row: the stored values are replaced and Redraw sets the
    /// visibility of the parts anew. Null data throws before anything is changed.
    /// </summary>
    public void Init(BattleLog data, ShareBattleDialog? shareBattleDialog, bool inClan, string? messageID, string? shareMessage, string? interestedPlayerHID)
    {
        ArgumentNullException.ThrowIfNull(data);
        currentData = data;
        shareDialog = shareBattleDialog;
        this.inClan = inClan;
        messageId = messageID;
        this.shareMessage = shareMessage;
        // With no player named, the battle is seen from the local player's side.
        m_InterestedPlayerHid = string.IsNullOrEmpty(interestedPlayerHID) ? PlayerProfile.HID : interestedPlayerHID;
        Redraw();
    }

    /// <summary>The TV list shows every battle as a plain record, watched so many times.</summary>
    public void PrepareForTV()
    {
        statusRoot.SetActive(false);
        ShareButtonRoot.SetActive(true);
        // Redraw may have raised inClan because the battle is between strangers. Unless it is
        // cleared here, OnShareClicked would ignore the share button just shown.
        inClan = false;
        // A battle without a view count keeps the counter hidden, as Redraw left it; a count of 0
        // is shown.
        if (currentData?.views is { } views)
        {
            ViewRoot.SetActive(true);
            m_ViewersCountText.Value = Number(views);
        }

        resultStatusText.Value = Texts.Get("KEY_BATTLE_LOG_RESULT");
        Tint(ClanColor);
        ShowModeIcon();
    }

    public bool CanPlayReplay() => BattleLogRules.CanPlay(currentData);

    public void GoToReplay()
    {
        // Checks the rule again although the button is normally disabled when it fails, since this
        // public method can also be called directly.
        if (currentData is null || !CanPlayReplay())
        {
            Log.Info("Can't Play Replay");
            return;
        }

        // Disabled before the handler runs, so a second click cannot ask for the same replay while
        // the first is under way.
        m_ReplayButton.Interactable = false;
        OpenReplay?.Invoke(this);
    }

    /// <summary>Lets the replay button work again after an answer that could not be played.</summary>
    public void EnableReplay() => m_ReplayButton.Interactable = CanPlayReplay();

    public void OnShareClicked()
    {
        // Rows in clan mode don't share, and a row given no dialog ignores the click.
        if (!inClan && shareDialog is { } dialog && currentData is { } log)
        {
            dialog.SetBattleData(log);
            dialog.OpenMenu("NONE");
        }
    }

    private void Redraw()
    {
        var log = currentData!;
        // The timestamp is in milliseconds since the Unix epoch; the cast drops a fraction, so
        // 5000.9 counts as 5000.
        timeText.Value = Constants.FormatString(Utils.FormatElapsedTime(Clock.UtcNow - DateTimeOffset.FromUnixTimeMilliseconds((long)log.utcTimestamp)));
        roomIdText.Value = log.roomID;
        ViewRoot.SetActive(false);
        m_TurnRoot.SetActive(log.turnNumber is not null);
        if (log.turnNumber is { } turns)
        {
            m_TurnText.Value = Constants.FormatString(string.Format(CultureInfo.InvariantCulture, TC.GetUIString("TURN_COUNT"), BattleLogRules.TurnCount(turns)));
        }

        m_ReplayButton.Interactable = CanPlayReplay();
        // first is the side the row speaks for: the result, its colour and the trophy change are
        // read from that viewpoint. When own is false the change is shown as 0.
        var (first, second, own) = BattleLogRules.Sides(log, m_InterestedPlayerHid);
        trophyChangeText.Value = own ? Signed(first.gainedTrophy) : Number(0);
        // Only ever raises the flag: a row opened with inClan false but own false becomes a clan
        // row without status or share button, while true stays true.
        inClan |= !own;
        // Hidden first because the row may have shown a message for an earlier battle; only the
        // ranked clan branch turns it on again.
        m_ClanShareMessage.Object.SetActive(false);
        var (theirs, ours) = BattleLogRules.Kills(first, second);
        var key = BattleLogRules.ResultKey(theirs, ours);
        // The larger first number wins: 3 - 1 is a victory, 2 - 2 a draw and 1 - 3 a defeat. The
        // numbers are written in the same order below.
        var color = theirs > ours ? VictoryColor : theirs == ours ? DrawColor : DefeatColor;
        if (inClan)
        {
            statusRoot.SetActive(false);
            ShareButtonRoot.SetActive(false);
            // A friendly battle gets a neutral title and colour in place of win or loss, and its
            // trophies are hidden.
            if (log.friendly)
            {
                resultStatusText.Value = Texts.Get("RESULT_FRIENDLY");
                ShowTrophies(false);
                Tint(ClanColor);
                ShowModeIcon();
            }
            else
            {
                ShowTrophies(true);
                if (!string.IsNullOrEmpty(shareMessage))
                {
                    m_ClanShareMessage.Object.SetActive(true);
                    m_ClanShareMessage.Value = Constants.FormatInputString(shareMessage);
                }

                Result(key, color);
                modeImage.Object.SetActive(false);
            }
        }
        else
        {
            statusRoot.SetActive(true);
            ShareButtonRoot.SetActive(true);
            ShowTrophies(true);
            Result(key, color);
            ShowModeIcon();
        }

        resultNumbersText.Value = Constants.FormatString(Number(theirs) + " - " + Number(ours), LTR: true);
        Fill(players[0], first, false);
        Fill(players[1], second, true);
    }

    private void Fill(BattleLogPlayerUI view, BattleLogPlayer player, bool mirrored)
    {
        view.usernameText.Value = Constants.FormatInputString(player.username);
        // A friendly battle in the clan chat names each side's rank in the clan in place of the clan.
        view.clanNameText.Value = inClan && currentData is { friendly: true }
            ? Constants.FormatString(TC.GetClanRole((Tornaby.Wire.ClanRole)player.clanRole))
            : Constants.FormatInputString(player.clanName);
        view.trophyText.Value = Number(player.trophy);
        for (var k = 0; k < view.heroes.Length; k++)
        {
            var slot = view.heroes[k];
            // The heroes are read from the end. Three heroes fill slots 0, 1, 2 with entries 2, 1,
            // 0; with two, slot 2 gets -1 and is hidden; of four, entry 0 has no slot.
            var index = player.heroes.Length - 1 - k;
            slot.Icon.Object.SetActive(index >= 0);
            if (index < 0)
            {
                continue;
            }

            var hero = player.heroes[index];
            slot.Icon.Sprite = HeroArt.Portrait(hero.unitName);
            slot.Icon.Color = Color.White;
            slot.Icon.Grey = hero.killed;
            slot.Icon.Object.Transform.LocalScale = new Vector2(mirrored ? -1f : 1f, 1f);
            // The label sits inside the portrait, so its own -1 cancels the inherited -1 and the
            // digits stay readable while the picture faces the other way.
            slot.levelText.Object.Transform.LocalScale = new Vector2(mirrored ? -1f : 1f, 1f);
            slot.levelText.Value = Number(hero.level);
        }
    }

    private void Result(string key, Color color)
    {
        resultStatusText.Value = Texts.Get(key);
        Tint(color);
    }

    private void Tint(Color color)
    {
        foreach (var graphic in graphicsForResultChangeColor)
        {
            graphic.Color = color;
        }
    }

    private void ShowTrophies(bool shown)
    {
        foreach (var player in players)
        {
            player.trophyRoot.SetActive(shown);
        }
    }

    /// <summary>
    /// Also switches the picture back on, since a ranked clan battle drawn earlier on this row hid
    /// it. Needs currentData, so Init has to come first.
    /// </summary>
    private void ShowModeIcon()
    {
        modeImage.Sprite = HeroArt.ModeIcon(BattleLogRules.Mode(currentData!));
        modeImage.Color = Color.White;
        modeImage.Object.SetActive(true);
    }

    private static string Number(int value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Adds a plus to gains only: 12 gives +12, while 0 and -7 go through Number and stay 0 and -7.
    /// </summary>
    private static string Signed(int value) => value > 0 ? Constants.FormatString("+" + value.ToString(CultureInfo.InvariantCulture), LTR: true) : Number(value);

    /// <summary>One side of the row.</summary>
    public sealed record BattleLogPlayerUI(Text usernameText, Text clanNameText, Text trophyText, SceneObject trophyRoot, BattleLogHeroUI[] heroes);

    /// <summary>One hero of a side: portrait and level.</summary>
    public sealed record BattleLogHeroUI(Image Icon, Text levelText);
}
