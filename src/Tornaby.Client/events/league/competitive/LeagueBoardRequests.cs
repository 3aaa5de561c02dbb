using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.League.Competitive;

/// <summary>
/// A competitive league's board for gems: opening it, starting it again, and whether the player is too strong for
/// it. The server decides; an opened board's gems, points and battles are taken from its answer, and its refusals are
/// shown as the screens that asked want them.
/// </summary>
public static class LeagueBoardRequests
{
    /// <summary>Sends one of the board's requests; the answer reaches <paramref name="answered"/> while the menu stands.</summary>
    public static void Send(string name, Action<JSONObject> answered, bool purchase = true)
    {
        if (MenuManager.Instance is not { } menu || menu.Link is not { } link)
        {
            return;
        }

        var state = PlayerProfile.League;
        state.PurchaseBusy |= purchase;
        link.Emit(name, JSONObject.CreateObject(), answer =>
        {
            state.PurchaseBusy &= !purchase;
            if (menu.Exists() && ReferenceEquals(state, PlayerProfile.League))
            {
                answered(answer ?? JSONObject.CreateObject());
            }
        });
    }

    /// <summary>The answer's result by its name; none when it has none or names no result.</summary>
    public static UnlockLeaderBoardResult? Result(JSONObject answer) =>
        answer.GetField("unlockLeaderBoardResult")?.AsString is { Length: > 0 } name && name.All(char.IsLetter)
            && Enum.TryParse<UnlockLeaderBoardResult>(name, out var result)
            ? result
            : null;

    /// <summary>An opened or restarted board as the server stored it: its gems, points and battles; then its notice.</summary>
    public static void Opened(JSONObject answer, int price, bool prestige)
    {
        if (PlayerProfile.eventLeague is not { } league)
        {
            return;
        }

        var competitive = InformationAsset.Instance.eventLeagueConfig?.competitiveConfig;
        PlayerProfile.gem = LeagueAnswers.Int(answer, "gem", PlayerProfile.gem - price);
        league.isLeaderboardLocked = false;
        league.playedMatches = LeagueAnswers.Int(answer, "playedMatches", 0);
        league.point = LeagueAnswers.Int(answer, "point", competitive?.initialPoint ?? 0);
        league.leaderboardPrestigeCount = LeagueAnswers.Int(answer, "leaderboardPrestigeCount", league.leaderboardPrestigeCount + (prestige ? 1 : 0));
        PlayerProfile.OnEventLeagueCurrencyChange();
        if (prestige)
        {
            PlayerProfile.OnCompetitiveEventLeaguePrestige();
        }
        else
        {
            PlayerProfile.OnCompetitiveEventLeagueBought();
        }
    }

    /// <summary>The box that names the trophies a player may have to play on the board; nothing without them.</summary>
    public static void ShowOverPowered(JSONObject answer)
    {
        if (answer.GetField("requiredTrophy") is not { IsNumber: true } trophy || MenuManager.Instance?.popupMessage is not { } box)
        {
            return;
        }

        box.ShowMessage(
            Texts.Get("KEY_EVENT_COMPETITIVE_LEADERBOARD_OVERPOWERED_TITLE"),
            Texts.Get("KEY_EVENT_COMPETITIVE_LEADERBOARD_OVERPOWERED_TEXT"),
            Texts.Get("OK"), "", false, null, null, null,
            errorMessage: Constants.FormatString(((int)trophy.AsDouble).ToString(System.Globalization.CultureInfo.InvariantCulture), true, 0),
            errorIcon: IconKind.Trophy);
    }

    /// <summary>A box of a title, a text and OK.</summary>
    public static void ShowNotice(string titleKey, string textKey) =>
        MenuManager.Instance?.popupMessage.ShowMessage(Texts.Get(titleKey), Texts.Get(textKey), Texts.Get("OK"), "", false, null, null, null);

    /// <summary>The red line of an answer the board could not take.</summary>
    public static void ShowError() => MenuManager.Instance?.Toast(Texts.Get("KEY_EVENT_COMPETITIVE_LEADERBOARD_UNLOCK_ERROR"), Constants.redColor);
}
