/*
 * Tests the helpers in Utils for time texts, name checks, replay versions and reloading, together
 * with FixedSizedQueue. Texts that depend on the language run inside a LanguageScope, and those
 * that depend on the current time run on a ManualClock put into the static Clock.Provider. A test
 * that replaces the provider must put the old one back in a finally block, or later tests would
 * read a stopped clock.
 */
using System.Text.RegularExpressions;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Link;
using Tornaby.Client.Core.Utilities;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because the clock
/// provider, the scenes and the world are static state.
/// </summary>
[Collection("World")]
public sealed class UtilsTests
{
    /// <summary>
    /// Hours appear from 3600 seconds on and do not wrap at a day, so 360000 / 3600 gives 100. With
    /// onlyForDigits the seconds are dropped once hours are shown, and a negative time gives an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData(59, false, "00:59")]
    [InlineData(3600, false, "01:00:00")]
    [InlineData(3600, true, "01:00")]
    [InlineData(360000, false, "100:00:00")]
    [InlineData(-1, false, "")]
    public void ClockForm(int seconds, bool onlyForDigits, string expected) =>
        Assert.Equal(expected, Utils.SecondsToShortTime(seconds, onlyForDigits));

    [Fact]
    public void QuestTime() => Assert.Equal("01:01:01", Utils.FormatQuestTime(3661));

    /// <summary>
    /// 90061 seconds are 1 day, 1 hour, 1 minute and 1 second. The parts value also picks the
    /// overload: 2 calls the one with true, 99 the one with false, which stops after three parts
    /// and so loses the last second here, and other values are passed on as the number of parts.
    /// </summary>
    [Theory]
    [InlineData(90061, 2, "1 day, 1 hour")]
    [InlineData(90061, 99, "1 day, 1 hour, 1 minute")]
    [InlineData(90061, 1, "1 day")]
    [InlineData(0, 99, "0 second")]
    [InlineData(3725, 99, "1 hour, 2 minutes, 5 seconds")]
    [InlineData(172800 + 3600, 1, "2 days")]
    [InlineData(125, 99, "2 minutes, 5 seconds")]
    public void PartsText_InEnglish(int seconds, int parts, string expected)
    {
        using var scope = new LanguageScope(Language.EN);
        Assert.Equal(expected, parts == 2 ? Utils.FormatTime(seconds, true) : parts == 99 ? Utils.FormatTime(seconds, false) : Utils.FormatTime(seconds, parts));
    }

    /// <summary>
    /// Below a minute the text is in words, 90 seconds take the clock form, and from hours upwards
    /// it is words again with two parts: 7260 is 2 × 3600 + 60.
    /// </summary>
    [Theory]
    [InlineData(90, "01:30")]
    [InlineData(30, "30 seconds")]
    [InlineData(1, "1 second")]
    [InlineData(0, "")]
    [InlineData(7260, "2 hours, 1 minute")]
    [InlineData(2 * 86400 + 7200, "2 days, 2 hours")]
    public void TournamentText_InEnglish(int seconds, string expected)
    {
        using var scope = new LanguageScope(Language.EN);
        Assert.Equal(expected, Utils.FormatTimeTournament(seconds));
    }

    [Fact]
    public void PersianTexts_TakeNoEnglishPlural()
    {
        // 172800 seconds are two days, a count that would add an s in English; the Persian word
        // must stay as it is.
        using var scope = new LanguageScope(Language.FA);
        Assert.Equal("2 روز", Utils.FormatTime(172800, 1));
    }

    [Fact]
    public void RemainingAndElapsed_CountFromWhenTheValueArrived()
    {
        using var scope = new LanguageScope(Language.EN);
        var clock = new ManualClock(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
        var before = Clock.Provider;
        Clock.Provider = clock;
        try
        {
            // The value arrives at this moment and the clock then moves 100 seconds on, so
            // remaining times shrink by 100: 90100 becomes 90000, or 1d 1h, and 99 falls below
            // zero and gives an empty text.
            var received = Clock.Now;
            clock.Advance(TimeSpan.FromSeconds(100));
            Assert.Equal("1d 1h", Utils.SecondsToDate(90100, received));
            Assert.Equal("1 day", Utils.SecondsToDate(86500, received));
            Assert.Equal(("2 days", "19 hours"), (Utils.SecondsToDate(172900, received), Utils.SecondsToDate(19 * 3600 + 100, received)));
            Assert.Equal("1h 1m", Utils.SecondsToDate(3760, received));
            Assert.Equal("", Utils.SecondsToDate(99, received));
            // Elapsed times grow by the same 100 seconds instead: -70 becomes 30, still under a
            // minute, and 0 becomes 100, which is one whole minute.
            Assert.Equal("Moments ago", Utils.SecondsToDateElapsed(-70, received));
            Assert.Equal("1m ago", Utils.SecondsToDateElapsed(0, received));
            Assert.Equal("00:20", Utils.SecondsToShortTime(120L, received));
            Assert.Equal("Moments ago", Utils.FormatElapsedTime(TimeSpan.FromSeconds(30)));
        }
        finally
        {
            Clock.Provider = before;
        }
    }

    /// <summary>
    /// Letters, digits, punctuation and whitespace pass, so the tab is accepted while the bell, a
    /// control character, is not. The plus sign is a symbol rather than punctuation, the emoji is a
    /// pair of surrogates, and an empty name is refused.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("سارا جان-نو", false)]
    [InlineData("Anna-Lena 2", false)]
    [InlineData("Sara😀", true)]
    [InlineData("a+b", true)]
    [InlineData("tab\there", false)]
    [InlineData("bell\u0007", true)]
    public void IllegalCharacters(string name, bool expected) => Assert.Equal(expected, Utils.HasIllegalCharacter(name));

    [Fact]
    public void IllegalCharacters_SameVerdictAsThePatternForEveryCharacter()
    {
        var pattern = new Regex(@"^(([\p{L}-]+)|([\p{N}-]+)|([\p{P}-]+)|(\s+)|([\p{M}-]+))+$", RegexOptions.IgnoreCase);
        // The counter is an int because a char would wrap round after 0xFFFF and the loop would
        // never end. The leading letter is legal, so the verdict depends on the second character
        // alone.
        for (var c = 0; c <= 0xFFFF; c++)
        {
            var text = "a" + (char)c;
            Assert.True(!pattern.IsMatch(text) == Utils.HasIllegalCharacter(text), $"U+{c:X4}");
        }
    }

    [Fact]
    public void ALongNameEndingInASymbol_IsJudgedAtOnce()
    {
        // The name has 60000 legal characters before the symbol that spoils it. The nested repeats
        // of the pattern in the test above could try a huge number of splits on such a text, so
        // this demands a check whose time stays short.
        var name = string.Concat(Enumerable.Repeat("ab-", 20000)) + "©";
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Assert.True(Utils.HasIllegalCharacter(name));
        Assert.True(watch.ElapsedMilliseconds < 100);
    }

    [Fact]
    public void FixedSizedQueue_DropsTheOldest()
    {
        var queue = new FixedSizedQueue<int>(3);
        foreach (var i in new[] { 1, 2, 3, 4 })
        {
            queue.Enqueue(i);
        }

        Assert.Equal([2, 3, 4], queue.GetValues());
        Assert.Equal("2,3,4", queue.ToString(","));
        Assert.False(queue.Contains(1));
        Assert.Equal(3, queue.Count);
    }

    /// <summary>
    /// The first row meets all the conditions, and each later row breaks exactly one of them, so a
    /// condition that was no longer checked would show up by its row.
    /// </summary>
    [Theory]
    [InlineData("b1", "u1", true, true, true)]
    [InlineData("b0", "u1", true, true, false)]
    [InlineData("b1", "u0", true, true, false)]
    [InlineData("b1", "u1", false, true, false)]
    [InlineData("b1", "u1", true, false, false)]
    public void Replays_PlayOnlyUnderTheSameVersions(string balance, string upgrade, bool hasConfig, bool sameClient, bool expected)
    {
        var client = sameClient ? Utils.ClientMajorVersion : "0.0-other";
        Assert.Equal(expected, Utils.CanPlayReplay(balance, upgrade, hasConfig, client, "b1", "u1"));
        Assert.False(Utils.CanPlayReplay("b1", "u1", true, null, "b1", "u1"));
        Assert.Matches(@"^\d+\.\d+$", Utils.ClientMajorVersion);
    }

    [Fact]
    public void ReloadGame_WithoutALink_LoadsTheMainMenu_AndTouchesNoFlag()
    {
        World.Reset();
        // Registered only when absent, so a main menu that is already known keeps its own factory.
        if (!Scenes.Contains("MainMenu"))
        {
            Scenes.Register("MainMenu", () => new SceneObject("menu"));
        }

        Utils.ReloadGame();
        Frames.Step(2);
        Assert.Equal("MainMenu", Scenes.ActiveName);
        Assert.False(LinkHost.NoDisconnectDialog);
        World.Reset();
    }

    [Fact]
    public void TimeStamps()
    {
        // The argument is in milliseconds, so 1000 is one second after the epoch. ToUniversalTime
        // keeps the machine's time zone out of the comparison.
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 1, DateTimeKind.Utc), Utils.UnixTimeStampToDateTime(1000).ToUniversalTime());
        var before = Clock.Provider;
        // 5500 milliseconds must come back as 5, since the stamp counts whole seconds and drops
        // the rest.
        Clock.Provider = new ManualClock(DateTimeOffset.FromUnixTimeMilliseconds(5_500));
        try
        {
            Assert.Equal(5, Utils.GetUnixTimeStamp());
        }
        finally
        {
            Clock.Provider = before;
        }
    }

    /// <summary>
    /// A clock that stands still until Advance is called; its local zone is UTC, so local and
    /// universal time agree on any machine.
    /// </summary>
    private sealed class ManualClock(DateTimeOffset now) : TimeProvider
    {
        private DateTimeOffset now = now;

        public override DateTimeOffset GetUtcNow() => now;

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public void Advance(TimeSpan by) => now += by;
    }
}
