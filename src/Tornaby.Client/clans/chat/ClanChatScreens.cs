using Tornaby.Client.Clans.Chat.Screens;
using Tornaby.Client.Clans.Screens;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Main;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Json;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Chat;

/// <summary>Hangs the chat on the game: its page in the clan screen's chat place, its mark on the main page's Clan tile.</summary>
public static class ClanChatScreens
{
    public static void Install()
    {
        ClanState.ClanMessagesArrived -= OnClanHistory;
        ClanState.ClanMessagesArrived += OnClanHistory;
        ClanScreenLayout.FillClanScreen -= FillClanScreen;
        ClanScreenLayout.FillClanScreen += FillClanScreen;
        MainMenuLayout.FillMainPage -= FillMain;
        MainMenuLayout.FillMainPage += FillMain;
        ClanManager.NewestMessageId = () => PlayerProfile.myClanInfo?.clanMessages is { Count: > 0 } list ? list[^1].msgID : null;
    }

    /// <summary>The own-clan document's history: listed as it stands, without changing the clan.</summary>
    private static void OnClanHistory(JSONObject document) =>
        PlayerProfile.AddClanMessages(document.GetField("clanMessages") ?? JSONObject.CreateArray(), processClanMsgInfo: false);

    private static void FillClanScreen(ClanManager manager)
    {
        var place = manager.ChatPlace;
        // The clan screen's own header shows the badge, the name and who is online; the chat's adds the rest.
        var page = ClanChatMenuScript.Build(place.Rect.SizeDelta.X, place.Rect.SizeDelta.Y, compact: true);
        page.Object.SetParent(place, worldPositionStays: false);
        page.Object.Pin(Spot.Center);

        // The friendly-battle button stands in the clan's header, beside the leave button.
        if (manager.Chat.Object.FindDeep("ClanHeader") is { } header && header.FindDeep("ClanLeaveButton") is { } leave)
        {
            var index = leave.SiblingIndex;
            var friendly = page.BuildFriendlyBattleButton();
            friendly.SetParent(header, worldPositionStays: false);
            friendly.SiblingIndex = Texts.RightToLeft ? index + 1 : index;
        }
    }

    /// <summary>A red dot on the tile's corner while messages wait unseen; it pops in and breathes.</summary>
    private static void FillMain(MainPage main)
    {
        var tile = main.Clan.Object;
        var dot = Ui.Picture(ClanChatLooks.Dot, 46, 46).Named("NewClanMessages");
        dot.GetComponent<Image>()!.Color = Theme.Colors(Tone.Red).Body;
        dot.SetParent(tile, worldPositionStays: false);
        dot.Pin(Spot.TopRight, -8f, -8f);
        Animate.Pulse(dot, 0.12f, 1f);
        dot.SetActive(ClanChatMark.Unseen.Value);
        ClanChatMark.Unseen.Bind(main, unseen => dot.SetActive(unseen), now: true);
    }
}
