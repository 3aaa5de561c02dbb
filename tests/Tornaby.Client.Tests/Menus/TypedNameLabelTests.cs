/*
 * Builds each screen that shows a player's words and checks that the labels holding them have rich
 * text off. Screens names the cases, Labels builds the one asked for and returns its labels with
 * names for the failure message, and the test checks the flag on each. Nothing is filled in or
 * drawn: the flag set by the layout is what counts.
 */
using Tornaby.Client.Battle;
using Tornaby.Client.Battle.Draft;
using Tornaby.Client.Battle.Hud;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.History;
using Tornaby.Client.Menus.Pages.Notifications;
using Tornaby.Client.Menus.Pages.Profile;
using Tornaby.Client.Menus.Pages.Referral;
using Tornaby.Client.Menus.Pages.Topbar;
using Tornaby.Client.Tests.Profile;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tests.MenuFrame;

/// <summary>
/// Labels that show a player's name, his clan's or his words show them as typed: a colour tag in a name is
/// text, not markup, on every screen that names another player (and the player himself).
/// </summary>
[Collection("World")]
public sealed class TypedNameLabelTests : IDisposable
{
    private readonly ProfileScope profile = new();

    public TypedNameLabelTests()
    {
        World.Reset();
        // The reset leaves no camera, and the screens are built in a world that has one.
        new SceneObject("camera").AddComponent<Camera>();
    }

    public void Dispose()
    {
        World.Reset();
        profile.Dispose();
    }

    /// <summary>
    /// Each name here needs its own case in Labels, since a name without one falls to the default
    /// there and would test the draft under a wrong title.
    /// </summary>
    public static TheoryData<string> Screens() =>
    [
        "battle log row", "chat's battle row", "profile window", "news page", "notification banner", "top bar", "referral row",
        "battle intro", "battle hud", "draft", "share picture",
    ];

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_label_that_shows_a_players_words_reads_no_markup(string screen)
    {
        var labels = Labels(screen);
        // Assert.All passes on an empty list, so a screen that returned no labels would otherwise
        // count as good.
        Assert.NotEmpty(labels);
        Assert.All(labels, label => Assert.False(label.Text.RichText, $"{screen}: {label.Name} reads markup"));
    }

    private static List<(string Name, Text Text)> Labels(string screen)
    {
        var root = Ui.Screen("Root", Ui.Box(1920, 1080));
        switch (screen)
        {
            case "battle log row":
            case "chat's battle row":
                // Both rows share one component, so the same five labels are checked in the wide
                // layout and in the narrow one of 1042 units.
                var card = screen == "battle log row" ? BattleLogItemLayout.Build(root) : BattleLogItemLayout.BuildNarrow(root, 1042f);
                var row = card.GetComponent<BattleLogItemUI>()!;
                return
                [
                    ("first name", row.players[0].usernameText), ("first clan", row.players[0].clanNameText),
                    ("second name", row.players[1].usernameText), ("second clan", row.players[1].clanNameText),
                    ("share message", row.m_ClanShareMessage),
                ];
            case "profile window":
                var window = ProfileWindowLayout.Build();
                return [("name", window.Profile.playerNameText), ("clan", window.Profile.clanNameText)];
            case "news page":
                var news = ProfileWindowLayout.Build().News.newsItems[0];
                return [("title", news.titleText), ("text", news.descriptionText)];
            case "notification banner":
                return [("message", InGameNotificationUI.Place(root).notificationText)];
            case "top bar":
                return [("name", TopBarLayout.Build(root).playerNameText)];
            case "referral row":
                var invited = ReferralItemPlayer.Build(900f);
                return [("name", invited.m_NameText), ("clan", invited.m_ClanNameText)];
            case "battle intro":
                var intro = IntroPanel.Build(root);
                return [("player", intro.PlayerName), ("enemy", intro.EnemyName)];
            case "battle hud":
                var hud = BattleHudLayout.Build();
                return [("own", hud.OwnName), ("enemy", hud.EnemyName)];
            case "share picture":
                // The picture gives no field for its name label, so it is found by the object's
                // name at any depth; renaming that object breaks this case.
                return [("name", SharePicture.Build().FindDeep("ShareName")!.GetComponentInChildren<Text>()!)];
            default:
                // The draft is the one screen without a case of its own.
                var draft = DraftLayout.Build(root, random: false);
                return [("player", draft.PlayerName), ("enemy", draft.EnemyName)];
        }
    }
}
