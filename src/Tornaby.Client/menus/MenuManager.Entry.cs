using Tornaby.Client.Analytics;
using Tornaby.Client.Battle.Bot;
using Tornaby.Client.Core.Link;
using Tornaby.Client.Core.Packs;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Buttons;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;
using Tornaby.Wire;

namespace Tornaby.Client.Menus;

/// <summary>
/// The way into a battle: the search for an opponent, its cancel, the server's "joinroom" that either
/// offers a bot or loads the arena, and the battle reward collected when the menu is back.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>Waits longer than this are not counted in the search analytics.</summary>
    private static readonly TimeSpan AnalyticsWaitLimit = TimeSpan.FromHours(1);

    /// <summary>When the server accepted the last search.</summary>
    public static DateTimeOffset StartBattleTimeStamp { get; private set; } = DateTimeOffset.MinValue;

    private SearchPanel? searchPanel;
    private bool searchAsked;

    /// <summary>The search panel over the menu, made on first use.</summary>
    public SearchPanel SearchPanel => searchPanel ??= SearchPanel.Build(Object, () => CancelBattle(false, false));

    /// <summary>Removes a deck slot the server refused; set by the deck page.</summary>
    public static Action<int>? RemoveDeckSlot { get; set; }

    public bool IsFindingOpponents() => isFindingOpponents;

    /// <summary>The battle button's search: the player's deck, a normal battle; the panel shows while it runs.</summary>
    public void PlayFromBattleButton() => StartBattle(PlayerProfile.GetDeck(), false, false, accepted =>
    {
        if (accepted)
        {
            SearchPanel.Show();
        }
    });

    /// <summary>Asks the server for an opponent; a second call while searching is ignored.</summary>
    public void StartBattle(int[]? deck, bool isTournament, bool isWar, Action<bool> response)
    {
        ArgumentNullException.ThrowIfNull(response);
        // A press while the server has not answered the last one counts as the same search.
        if (isFindingOpponents || searchAsked)
        {
            return;
        }

        SendDeckAndChangedSkins(deck);
        // The tutorial's battle starts from its own listener; without one listening, the search is a real one.
        if (Constants.isTutorial && OnStartBattleEvent is { } tutorial)
        {
            response(true);
            isFindingOpponents = true;
            tutorial();
            return;
        }

        if (socketComponent is null)
        {
            response(false);
            Refuse("KEY_BATTLE_UNAVAILABLE");
            return;
        }

        searchAsked = true;
        socketComponent.Emit(Events.StartBattle, WirePayload.Of(new SearchRequest(isTournament, isWar)), answer =>
        {
            searchAsked = false;
            isFindingOpponents = answer.GetBool("ok");
            PostToMenu(() => StartBattleResponse(answer, isTournament, isWar, false, response));
        });
    }

    /// <summary>Sends the deck about to be played, with the skins changed since the last send.</summary>
    public void SendDeckAndChangedSkins(int[]? deck)
    {
        if (socketComponent is null)
        {
            return;
        }

        var skins = PlayerProfile.changedSkins;
        if (skins is not null)
        {
            PlayerProfile.changedSkins = JSONObject.CreateObject();
            EncryptedPreferences.Default.SetString("ChangedSkins", "{}");
        }

        socketComponent.Emit(Events.ChangeDeck, WirePayload.Of(new DeckChange(deck, skins)));
    }

    /// <summary>The server's answer to a search: accepted, or refused with the deck slot at fault.</summary>
    public void StartBattleResponse(JSONObject answer, bool isTournament, bool isWar, bool noAnalytics, Action<bool> response)
    {
        ArgumentNullException.ThrowIfNull(answer);
        ArgumentNullException.ThrowIfNull(response);
        if (answer.GetBool("ok"))
        {
            // No loan record is retired while the player waits for or enters a battle.
            Tornaby.Client.Clans.Rental.RentTimer.Instance?.EnableCheking(false);
            response(true);
            if (!noAnalytics)
            {
                if (!isTournament && !isWar)
                {
                    MenuAnalytics.Event("MatchMake:Start:Arena_" + Number(PlayerProfile.GetArenaIndex() + 1));
                }

                StartBattleTimeStamp = Clock.UtcNow;
            }

            return;
        }

        response(false);
        // A hero that is not the player's, or that fell in his death-draft run, leaves the deck, and the toast says which.
        if (answer.GetField("deckIndexProblem") is { IsNumber: true } slot)
        {
            RemoveDeckSlot?.Invoke(slot.AsInt);
            Toast(Texts.Get(answer.GetBool("fallenHero") ? "KEY_TOUR_FALLEN_HERO_LEFT_DECK" : "KEY_TUT2_SM_3"), Constants.whiteColor);
        }
    }

    /// <summary>Ends the search, here and on the server.</summary>
    public void CancelBattle(bool isTournament, bool isWar)
    {
        if (!isFindingOpponents)
        {
            return;
        }

        isFindingOpponents = false;
        searchPanel?.Hide();
        Tornaby.Client.Clans.Rental.RentTimer.Instance?.EnableCheking(true);
        socketComponent?.Emit(Events.CancelBattle, WirePayload.Of(new SearchRequest(isTournament, isWar)));
        var waited = Clock.UtcNow - StartBattleTimeStamp;
        if (waited < AnalyticsWaitLimit && !isTournament && !isWar)
        {
            MenuAnalytics.Event("MatchMake:Cancel:Arena_" + Number(PlayerProfile.GetArenaIndex() + 1), ("value", Number((int)waited.TotalSeconds)));
        }
    }

    /// <summary>"joinroom": a bot above the trophy limit is offered first; anything else enters the room.</summary>
    public void OnJoinroom(JSONObject? data)
    {
        var payload = data ?? JSONObject.CreateObject();
        // A friendly battle was chosen by taking its offer: it is never put as a question.
        if (payload.HasField("botName") && !payload.GetBool("isFriendlyBattle") && PlayerProfile.trophy > BotMaxTrophy())
        {
            PostToMenu(() => AskPlayWithBot(payload));
        }
        else
        {
            PostToMenu(() => MT_OnJoinroom(payload));
        }
    }

    /// <summary>The bot offer: the player must choose; No keeps the menu.</summary>
    public void AskPlayWithBot(JSONObject data)
    {
        isFindingOpponents = false;
        searchPanel?.Hide();
        popupMessage.ShowMessage(Texts.Get("KEY_NO_PLAYER_FOUND"), Texts.Get("KEY_PLAY_WITH_BOT"), Texts.Get("KEY_ACCEPT"), "", false, null, null,
            () => MT_OnJoinroom(data), cantCancel: true, secButtonCB: CancelPlayWithBot, secButtonInfo: Texts.Get("KEY_CANCEL_NO"), secButtonRed: true);
    }

    public void CancelPlayWithBot()
    {
        Tornaby.Client.Clans.Rental.RentTimer.Instance?.EnableCheking(true);
        Emit(Events.BotCancel);
    }

    /// <summary>Sets the battle up from the room's data and loads its arena; a malformed mode keeps the menu.</summary>
    public void MT_OnJoinroom(JSONObject data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!RoomEntry.TryRead(data, out var entry))
        {
            Log.Error("[MenuManager] joinroom with an unknown battle mode: " + data.GetString("battleMode"));
            isFindingOpponents = false;
            searchPanel?.Hide();
            Toast(Texts.Get("ERROR"), Constants.redColor);
            return;
        }

        foreach (var hero in entry.Deck)
        {
            PlayerProfile.SetHeroLevels(hero);
        }

        if (entry.Deck.Length > 0)
        {
            PlayerProfile.SetDeck([.. entry.Deck.Select(hero => hero.heroId)]);
        }

        if (!entry.HasArena)
        {
            Log.Warning("[MenuManager] arena ID invalid");
        }

        Constants.battleMode = entry.Mode;
        Scenes.Load("LoadingScreen");
        var custom = entry.CustomArenaId is { Length: > 0 } id && AssetBundleDownloadManager.Instance.IsDownloaded(id);
        if (custom)
        {
            Constants.customArenaID = entry.CustomArenaId!;
        }

        Constants.NextScene = custom ? "CustomArena" : Battle.ArenaScenes.SceneName(entry.Arena);
        if (entry.BotName is { } botName)
        {
            BotController.Instance.Init(botName, entry.Arena, entry.BotTrophy, entry.BotDeck);
        }

        Constants.battleType = entry.Type;
        if (entry.Type == BattleType.ClanWar)
        {
            Constants.BattleWarStatus = entry.WarStatus;
        }

        var waited = Clock.UtcNow - StartBattleTimeStamp;
        if (entry.Type == BattleType.Normal && waited < AnalyticsWaitLimit)
        {
            MenuAnalytics.Event(
                "MatchMake:Find:Arena_" + Number(PlayerProfile.GetArenaIndex() + 1) + ":" + (entry.BotName is null ? "Human" : "Bot"),
                ("value", Number((int)waited.TotalSeconds)));
        }

        var device = PlayerProfile.DevicePrefs;
        if (device.GetInt("battleaftertutoriallaunched", 0) == 0)
        {
            AnalyticsReporter.ReportTutorialStep(49);
            device.SetInt("battleaftertutoriallaunched", 1);
        }
    }

    /// <summary>Adds the reward the last battle earned to the profile; the top bar follows its changes.</summary>
    public void CollectBattleReward(bool showShopPopUp)
    {
        // The battle's gold flies out of the battle button, unless the menu names another spot.
        Constants.GoldParticlePos = RewardGoldSpawnPoint != System.Numerics.Vector2.Zero ? RewardGoldSpawnPoint
            : World.FindFirst<BattleMenuButton>() is { } battle ? battle.Object.Rect.TransformPoint(System.Numerics.Vector2.Zero) : System.Numerics.Vector2.Zero;
        var collected = PlayerProfile.battleReward;
        PlayerProfile.AddBattleReward();
        var rated = Rate.RateUsOffer.AfterBattleReward(collected);
        var reminded = !rated && Linking.LinkReminder.IsDue(collected);
        if (reminded)
        {
            RemindLinkAccount();
        }
        else if (!rated && showShopPopUp && collected.hasValue && lastBattleType == BattleType.Normal)
        {
            ShowSpecialOfferPopup(collected.winStat);
        }
    }

    /// <summary>Where the reward's gold starts its flight to the top bar.</summary>
    public System.Numerics.Vector2 RewardGoldSpawnPoint { get; set; }

    /// <summary>The arena configuration's trophy limit above which a bot is offered, not imposed.</summary>
    public static int BotMaxTrophy() => InformationAsset.Instance.JsonArenaInfo.GetInt("BotMaxTrophy", int.MaxValue);
}
