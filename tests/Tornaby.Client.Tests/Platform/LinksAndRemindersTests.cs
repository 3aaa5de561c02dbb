/*
 * Covers links that open the game, links the game opens, the support address, and the reminders
 * and push id of NotificationAPI. Platform.OpenUrl is replaced by a list, so no browser starts and
 * a test can see what would have opened. LinkHandler keeps its pending action in static state, so
 * the constructor and Dispose both empty it. The reminder tests run frames and pause the World to
 * make NotificationAPI act.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Linking;
using Tornaby.Client.Links;
using Tornaby.Client.Menus;
using Tornaby.Client.Notifications;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.PlatformServices;

/// <summary>Links in and out of the game, and the reminders a pause leaves.</summary>
[Collection("World")]
public sealed class LinksAndRemindersTests : IDisposable
{
    private readonly PlatformScope scope = new();
    private readonly List<string> opened = [];
    private readonly Action<string> openUrl = Platform.OpenUrl;

    public LinksAndRemindersTests()
    {
        Platform.OpenUrl = opened.Add;
        LinkHandler.ConsumePendingAction();
    }

    public void Dispose()
    {
        Platform.OpenUrl = openUrl;
        LinkHandler.ConsumePendingAction();
        scope.Dispose();
    }

    /// <summary>
    /// The path matches in either case but needs its closing slash, and the parameter must be id
    /// itself, so clanid=1 is passed over and id=2 is taken. A clan id must be 24 lowercase hex
    /// digits: capitals, commas and a 23-digit id are refused.
    /// </summary>
    [Theory]
    [InlineData("https://tornaby.example/Replay/?id=abc&market=bazzar", "Replay:abc")]
    [InlineData("https://tornaby.example/replay/?clanid=1&id=2", "Replay:2")]
    [InlineData("https://tornaby.example/replay?id=abc", null)]
    [InlineData("https://tornaby.example/replay/?market=bazzar", null)]
    [InlineData("https://tornaby.example/clan/?id=0123456789abcdef01234567", "Clan:0123456789abcdef01234567")]
    [InlineData("https://tornaby.example/clan/?id=0123456789ABCDEF01234567", null)]
    [InlineData("https://tornaby.example/clan/?id=,,,,,,,,,,,,,,,,,,,,,,,,", null)]
    [InlineData("https://tornaby.example/clan/?id=0123456789abcdef0123456", null)]
    [InlineData("not a link", null)]
    public void AnOpeningLink_BecomesAnActionOnlyWhenItsPathAndIdHold(string link, string? action)
    {
        LinkHandler.OnLinkOpened(link);
        Assert.Equal(action, LinkHandler.PendingAction is { } a ? a.ActionType + ":" + a.Id : null);
    }

    /// <summary>
    /// The English mark is joined with ? when the link has no query and with &amp; when it has one;
    /// for FA the link stays as it is.
    /// </summary>
    [Theory]
    [InlineData("https://pages.example/link", Language.EN, "https://pages.example/link?en=true")]
    [InlineData("https://pages.example/link?code=7", Language.EN, "https://pages.example/link?code=7&en=true")]
    [InlineData("https://pages.example/link?code=7", Language.FA, "https://pages.example/link?code=7")]
    public void TheBrowserLinkPage_AsksForEnglishWithTheRightJoin(string link, Language language, string expected)
    {
        var before = Constants.language;
        Constants.language = language;
        try
        {
            Assert.Equal(expected, AccountLinker.WithLanguage(link));
        }
        finally
        {
            Constants.language = before;
        }
    }

    [Theory]
    [InlineData("https://tornaby.example/games/skyforge", true)]
    [InlineData("mailto:support@stonemere.example", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    public void OnlyWebPagesAndMailOpen(string link, bool opens)
    {
        Assert.Equal(opens, UrlOpener.Open(link));
        // A refused link must return false and also never reach Platform.OpenUrl.
        Assert.Equal(opens, opened.Contains(link));
    }

    [Fact]
    public void TheSupportAddress_CarriesTheLanguageAndTheDetailsInBase64()
    {
        // The address already has a query, so the language and the details must be joined with &.
        var address = UrlOpener.SupportAddress("https://support.example/?a=1", "fa", [new("HID", "42")]);
        // The 9 is the length of "metadata=". The value is unescaped first, because Base64 can
        // hold +, / and =, which are escaped inside a query.
        var metadata = Uri.UnescapeDataString(address[(address.IndexOf("metadata=", StringComparison.Ordinal) + 9)..]);
        Assert.StartsWith("https://support.example/?a=1&lang=fa&metadata=", address, StringComparison.Ordinal);
        Assert.Equal("HID : 42,", System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(metadata)));
    }

    [Fact]
    public void TheMissYouReminder_FallsAt202020FiveDaysOn()
    {
        var now = new DateTime(2027, 3, 1, 21, 0, 0);
        // Five days after 1 March is 6 March, and 20:20:20 on that day is 4 days, 23 hours, 20
        // minutes and 20 seconds after 21:00 on the 1st.
        Assert.Equal(TimeSpan.FromDays(4) + new TimeSpan(23, 20, 20), TimeSpan.FromSeconds(NotificationAPI.MissYouDelay(now)));
    }

    [Fact]
    public void APauseLeavesRemindersOnlyOnceSignedIn_AndResumingClearsThem()
    {
        // PlatformScope does not save this flag, so the test does.
        var set = PlayerProfile.isPlayerProfileSet;
        try
        {
            PlayerProfile.isPlayerProfileSet = false;
            NotificationAPI.Run();
            Frames.Step();
            World.SetPaused(true);
            Assert.Empty(LocalNotifications.Scheduled);
            World.SetPaused(false);

            PlayerProfile.isPlayerProfileSet = true;
            World.SetPaused(true);
            Assert.Equal(4, LocalNotifications.Scheduled[0].Id);
            World.SetPaused(false);
            Assert.Empty(LocalNotifications.Scheduled);
        }
        finally
        {
            PlayerProfile.isPlayerProfileSet = set;
            World.SetPaused(false);
        }
    }

    [Fact]
    public void AStoredPushId_IsReplacedByTheServicesNewerOne()
    {
        // The old id is stored before Run, so the service finds one already there and has to
        // replace it.
        Preferences.Default.SetString(NotificationAPI.PushIdKey, "pn-old");
        NotificationAPI.Run();
        Frames.Step();
        Assert.NotEqual("pn-old", Preferences.Default.GetString(NotificationAPI.PushIdKey));
        Assert.Equal(PushService.SubscriptionId(), NotificationAPI.Instance.userId);
    }

    [Fact]
    public void APendingLink_IsTakenByTheMenuWhenNothingGoesFirst()
    {
        // Nothing listens yet, so the action is kept as pending.
        LinkHandler.OnLinkOpened("https://tornaby.example/clan/?id=0123456789abcdef01234567");
        var heard = new List<LinkAction>();
        void Listen(LinkAction action) => heard.Add(action);
        LinkHandler.OnActionRecieved += Listen;
        try
        {
            // With a listener in place the action goes straight to it, and the clan link that was
            // waiting is not overwritten.
            LinkHandler.OnLinkOpened("https://tornaby.example/replay/?id=r1");
            Assert.Equal("Clan", LinkHandler.PendingAction!.ActionType.ToString());
            Assert.Equal("r1", Assert.Single(heard).Id);
        }
        finally
        {
            // The event is static; a listener left behind would take the links that later tests
            // expect to find pending.
            LinkHandler.OnActionRecieved -= Listen;
        }
    }
}
