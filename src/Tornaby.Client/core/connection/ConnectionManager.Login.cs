/*
 * Handles the server's answer to a sign-in or sign-up and decides where the player goes next.
 * MT_OnLoggedIn first has SetProfileData copy the answer into the profile, the game data and both
 * preference stores, then has ContinueLogin pick the tutorial, a battle to resume or the menu.
 * ContinueLogin relies on that order, because its scenes use what was stored. The isReconnecting
 * flag changes the path: a reconnected battle reloads its own scene, and without a battle the
 * update panels are skipped. StartOver leaves this path and returns to the start scene for a fresh
 * sign-in.
 */
using Tornaby.Client.Analytics;
using Tornaby.Client.Core.Download;
using Tornaby.Client.Core.Storage;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Core.Connection;

public sealed partial class ConnectionManager
{
    /// <summary>Signed in: spreads the answer over the client, then goes on to the tutorial, a battle or the menu.</summary>
    public void MT_OnLoggedIn(JSONObject data)
    {
        connectionState = ConnectionState.loggedIn;
        SetHintText();
        if (!isReconnecting)
        {
            ConnectionMenu?.Hide();
        }

        SetProfileData(data);
        if (Ads.TapjoyInitializer.isAvailable)
        {
            Ads.TapjoyInitializer.Instance.InitTapjoy();
        }

        // SetupFlow lets this store pass without a language, so the question comes here, after the
        // sign-in. The account ids are already saved, so the restart signs in to the same account;
        // ContinueLogin waits for that second answer.
        if (Constants.store == Store.Mena_AppStore && !LanguageGate.HasSave())
        {
            LanguageGate.OpenMenu(language =>
            {
                LanguageGate.SaveLanguage(language);
                StartOver();
            });
            return;
        }

        ContinueLogin(data);
    }

    /// <summary>The store as the analytics name it: the two editions that may sell directly are told apart.</summary>
    public static string StoreDimension() => Constants.store switch
    {
        Store.Mena_AppStore when Constants.IsDirectBuyAvailable() => "AppStore",
        Store.GooglePlay when !Constants.IsDirectBuyAvailable() => "Mena_GooglePlay",
        var store => store.ToString(),
    };

    /// <summary>
    /// Fields differ in what their absence means: a missing username, UID or HID keeps the present
    /// value, while a missing nameSection resets its two values to false and 0.
    /// </summary>
    public void SetProfileData(JSONObject data)
    {
        Constants.isDirectBuyAvailable = data.GetBool("isDirectBuyAvailable");
        Constants.isXsollaBuyAvailable = data.GetBool("isXsollaBuyAvailable");
        // Only raised here: a false or missing field leaves the flag as it was.
        if (data.GetBool("isShowPersian"))
        {
            Constants.isShowPersian = true;
        }

        if (data.GetField("username")?.AsString is { } name)
        {
            PlayerProfile.playerName = name;
        }

        var nameSection = data.GetField("nameSection");
        PlayerProfile.BadName = nameSection?.GetBool("badName") ?? false;
        PlayerProfile.ChangeNameCount = nameSection?.GetInt("changedNameCount") ?? 0;
        PlayerProfile.IsTestAccount = data.GetBool("testAccount");
        // Must be read before the UID below fills UniqueID, or a fresh sign-up would count as a
        // returning player, both for the event and for AfterSignIn.
        var newAccount = string.IsNullOrEmpty(UniqueID);
        if (newAccount)
        {
            DesignEvents.Send("Register");
        }

        // An empty id is refused too, so it cannot overwrite the stored one and make the next
        // start register again.
        if (data.GetField("UID")?.AsString is { Length: > 0 } uid)
        {
            UniqueID = uid;
        }

        GameAnalytics.SetCustomDimension03(StoreDimension());
        PlayerProfile.experimentGroup = data.GetField("experimentGroup")?.AsString;
        GameAnalytics.SetCustomDimension02(PlayerProfile.experimentGroup ?? "None");
        if (data.GetField("HID")?.AsString is { } hid)
        {
            HID = hid;
        }

        Preferences.Default.SetString("HID", HID);
        PlayerProfile.HID = HID;
        var secure = EncryptedPreferences.Default;
        // Init reads these two back on the next start, and Reconnect takes the account id from
        // PlayerProfile.UID, so all of them have to agree.
        secure.SetString("DID", DeviceID);
        secure.SetString("UID", UniqueID);
        PlayerProfile.UID = UniqueID;
        SaveSystem.UpdateUID();
        if (data.GetField("referral") is { IsObject: true } referral)
        {
            PlayerProfile.ReferralCode = referral.GetString("code");
            // TryParse also accepts a number written as text, such as "99", even if no member has
            // that value; IsDefined turns those away and the former state stays.
            if (Enum.TryParse<GameData.Profile.ReferralState>(referral.GetString("status"), out var state) && Enum.IsDefined(state))
            {
                PlayerProfile.referralState = state;
            }
        }

        SetRewards(data);
        AnalyticsStart.AfterSignIn(data, newAccount);
        var store = GameData.InformationAsset.Instance;
        // The localization config is read from the store only after the new game data has gone
        // into it.
        if (data.GetField("gamedata") is { IsObject: true } gamedata)
        {
            store.SetGameData(gamedata);
            LocalizationFileManager.Apply(store.LocalizationFileDownloadConfig);
        }

        if (data.GetField("profile") is { IsObject: true } profile)
        {
            PlayerProfile.SetPlayerProfile(profile);
        }

        store.LoadArenas();
        Progression.Chests.ChestsSpritesLoader.Instance.Init();
        // A number of zero or more means the tutorial is still under way; a negative or missing
        // status passes false.
        Progression.Skins.SkinManager.OnSignIn(data, data.GetField("TutorialStatus") is { IsNumber: true } tutorial && tutorial.AsFloat >= 0f);
        if (data.GetField("shop") is { IsObject: true } shop)
        {
            PlayerProfile.SetShopItems(shop);
        }

        if (!data.HasField("resumeBattle"))
        {
            PlayerProfile.DeleteTournamentList();
        }

        if (data.GetField("updatePanelData") is { } panel)
        {
            store.SetUpdatePanelData(panel);
        }

        if (data.GetField("heroAvailabilityTimes") is { } availability)
        {
            store.SetHeroAvailabilityTimes(availability);
        }

        store.SetLoadingScreenData(data.GetField("loadingScreenURL"));
        PlayerProfile.isLoggedInOnWeekend = data.GetBool("isLoggedInOnWeekend");
        AnalyticsStart.WithAccount(data);
        // Writes out the values set above in both stores.
        secure.Save();
        Preferences.Default.Save();
    }

    public void ContinueLogin(JSONObject data)
    {
        var secure = EncryptedPreferences.Default;
        // Only an explicit false clears the link marks; a missing field says nothing about them.
        if (data.GetField("hasLinkAcc") is { IsBool: true, AsBool: false })
        {
            secure.SetInt("LinkAccStatus", 0);
            SaveSystem.SetInt("GameCenterLinked", 0);
            SaveSystem.SetInt("AppleLinked", 0);
            secure.SetInt("BazaarLinked", 0);
        }

        // A negative status means finished: -1 stores step 0 and turns Constants.TutorialStatus
        // off. For zero or more, TutorialStep gives the step to store and the flag goes on.
        // Without a number, both keep their values.
        if (data.GetField("TutorialStatus") is { IsNumber: true } status)
        {
            var done = status.AsFloat < 0f;
            var step = done ? 0 : Constants.TutorialStep(status.AsFloat);
            secure.SetInt("TutorialStatus", step);
            Constants.TutorialStatus = !done;
            if (step == 2 && TutorialDeck(data.GetField("profile")) is { } tutorialDeck)
            {
                PlayerProfile.SetDeck(tutorialDeck);
            }
        }

        secure.Save();
        // The first match wins: a running tutorial comes before a battle to resume. The update
        // panels show only on a normal start, and get LoadMainMenu to call as their continuation.
        if (Constants.isTutorial)
        {
            Continuation.StartTutorial();
        }
        else if (data.GetField("resumeBattle") is { IsObject: true } battle)
        {
            // Tested in order, so an answer marked both friendly and war counts as Friendly; with
            // no flag set it is Normal.
            Constants.battleType = battle.GetBool("isFriendlyBattle") ? GameData.BattleType.Friendly
                : battle.GetBool("isTournament") ? GameData.BattleType.Tournament
                : battle.GetBool("isWar") ? GameData.BattleType.ClanWar
                : GameData.BattleType.Normal;
            if (Constants.battleType == GameData.BattleType.ClanWar && ReadWarStatus(battle.GetField("warStatus")) is { } war)
            {
                Constants.BattleWarStatus = war;
            }

            Constants.battleMode = Enum.TryParse<GameData.BattleMode>(battle.GetString("battleMode"), out var mode) && Enum.IsDefined(mode)
                ? mode
                : GameData.BattleMode.Normal;
            // A reconnecting player already stands in the arena, so the active scene is loaded
            // anew. ReconnectToServer had set the link's game state to that scene's name; it
            // changes to the start screen's before the reload.
            if (isReconnecting)
            {
                socketComponent?.SetGameState("ConnectionScreen");
                Scenes.Load(Scenes.ActiveBuildIndex);
            }
            else
            {
                LoadBattle(battle.GetInt("arenaID"), battle.GetString("customArenaID"));
            }
        }
        else if (isReconnecting)
        {
            LoadMainMenu();
        }
        else
        {
            Menus.Pages.Updates.UpdatePanelManager.CheckUpdatePanels(LoadMainMenu);
        }

        // RetryConnect adds to this count, so the event reports the retries this sign-in took. It
        // has to be sent before the reset to 0.
        var plain = Preferences.Default;
        DesignEvents.Send("OnLoggedIn", plain.GetInt("RetryCount"));
        plain.SetInt("RetryCount", 0);
        plain.Save();
    }

    // Unclaimed rewards: a list replaces them, no list clears them, an empty one keeps them.
    private static void SetRewards(JSONObject data)
    {
        if (data.GetField("rewardCollection") is not { } collection)
        {
            PlayerProfile.ClearRewards();
            return;
        }

        var rewards = new List<Progression.Rewards.RewardData>();
        // A value that is not an array is treated as an empty list.
        foreach (var element in collection.IsArray ? collection.Items : [])
        {
            // Caught per element, so one unreadable reward is logged and skipped while the others
            // still arrive.
            try
            {
                if (Progression.Rewards.RewardData.FromJson(element) is { } reward)
                {
                    rewards.Add(reward);
                }
            }
            catch (JsonRecordException exception)
            {
                Log.Warning($"a reward of the sign-in answer cannot be read: {exception.Message}");
            }
        }

        PlayerProfile.SetRewards([.. rewards]);
    }

    // The deck the tutorial resumes with: three heroes, none of them the first one.
    private static int[]? TutorialDeck(JSONObject? profile)
    {
        if (profile?.GetField("deck") is not { IsArray: true, Count: 3 } deck)
        {
            return null;
        }

        var heroes = new int[3];
        for (var i = 0; i < 3; i++)
        {
            // One bad entry rejects the whole deck: [3, 4, 5] is returned, but [3, 0, 5] gives
            // null and ContinueLogin leaves the current deck alone.
            if (deck[i] is not { IsNumber: true } hero || hero.AsInt <= 0)
            {
                return null;
            }

            heroes[i] = hero.AsInt;
        }

        return heroes;
    }

    // The clan war's phase, given as its number or its name; anything else is no phase.
    private static Clans.WarStatus? ReadWarStatus(JSONObject? field)
    {
        // The cast accepts any number, so IsDefined must check it first. On null the caller keeps
        // its former war status.
        if (field is { IsNumber: true } && Enum.IsDefined((Clans.WarStatus)field.AsInt))
        {
            return (Clans.WarStatus)field.AsInt;
        }

        return Enum.TryParse<Clans.WarStatus>(field?.AsString, out var named) && Enum.IsDefined(named) ? named : null;
    }

    /// <summary>
    /// Also the way into offline play from ConnectToServer, so it must not depend on a link or a
    /// sign-in answer.
    /// </summary>
    public void LoadMainMenu()
    {
        Scenes.LoadInBackground("LoadingScreen");
        Constants.NextScene = "MainMenu";
    }

    public void LoadBattle(int arenaID, string customArenaID)
    {
        Constants.Print(DebugLevel.ciritical, "[ConnectionManager] LoadBattle roomID: " + arenaID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Scenes.LoadInBackground("LoadingScreen");
        // A custom arena needs both an id and its downloaded pack; otherwise the built-in one is
        // used. Arena ids count from 0 and scene names from 1, so id 0 loads "Arena_1".
        if (string.IsNullOrEmpty(customArenaID) || !Continuation.IsPackDownloaded(customArenaID))
        {
            Constants.NextScene = "Arena_" + (arenaID + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else
        {
            Constants.customArenaID = customArenaID;
            Constants.NextScene = "CustomArena";
        }
    }

    /// <summary>Back to the start scene to sign in again: an open link closes without the problem box.</summary>
    public static void StartOver()
    {
        // The flag has to be set before Close, so that it already holds when the close is handled.
        // Without a connected link there is nothing to close, so the scene is loaded directly.
        if (ServerLink.Find() is { IsConnected: true } link)
        {
            Constants.NoDisconnectDialog = true;
            link.Close();
        }
        else
        {
            Scenes.Load("ConnectionScreen");
        }
    }
}
