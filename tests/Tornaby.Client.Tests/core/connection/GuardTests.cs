/*
 * Covers two objects that watch over a session: the connection error indicator, a single instance
 * that outlives scene changes, and the agent that compares the device's clock with the server's.
 * The indicator is judged by its alpha after its fade, the agent by the answers the test gives to
 * its recorded requests.
 */
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tests.Connection;

[Collection("World")]
public sealed class GuardTests
{
    [Fact]
    public void Indicator_IsMadeOnFirstUse_SurvivesScenes_AndASecondOneGoes()
    {
        using var rig = new SignInRig();
        var indicator = ConnectionErrorIndicator.Instance;
        Assert.Same(indicator, ConnectionErrorIndicator.Instance);
        // An indicator already exists, so this second copy destroys itself while being
        // instantiated and Instance keeps pointing at the first.
        var second = Templates.Instantiate(ConnectionErrorIndicator.TemplatePath)!;
        Assert.True(second.IsDestroyed);

        var group = indicator.anim!.Object.GetComponent<CanvasGroup>()!;
        indicator.ShowError(true);
        // The alpha changes over several frames, so it is read only after thirty, with a small
        // tolerance.
        rig.Step(30);
        Assert.Equal(1f, group.Alpha, 0.01f);
        rig.Start();
        Assert.Same(indicator, ConnectionErrorIndicator.Instance);
        indicator.ShowError(false);
        rig.Step(30);
        Assert.Equal(0f, group.Alpha, 0.01f);
    }

    /// <summary>
    /// The limit is exclusive and works in both directions: with a first answer of 500, a later 520
    /// or 480 is accepted, while 521 or 479 opens the clock message.
    /// </summary>
    [Theory]
    [InlineData(20, false)]
    [InlineData(-20, false)]
    [InlineData(21, true)]
    [InlineData(-21, true)]
    public void TimeCheck_StopsThePlayerWhenTheClockMovedMoreThanTwentySeconds(int moved, bool stopped)
    {
        using var rig = new SignInRig();
        rig.Start();
        var agent = new SceneObject("time").AddComponent<TimeCheckAgent>();
        rig.Step();
        var first = Assert.Single(rig.Link.Asked);
        Assert.Equal("gettimedif", first.Name);
        // The stamp is the device's clock in whole seconds, read a moment before this line reads it again.
        var sent = long.Parse(first.Data.GetString("clientTime"), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(TimeCheckAgent.GetLocalTimeStamp() - sent, 0, 1);
        first.Answer(JSONObject.Parse("""{"timeDif":500}"""));

        // Pausing and resuming makes the agent ask the time again, which yields the second entry
        // in Asked.
        World.SetPaused(true);
        World.SetPaused(false);
        rig.Link.Asked[1].Answer(JSONObject.Parse($$"""{"timeDif":{{500 + moved}}}"""));
        var box = World.FindAll<PopupMessageManager>().Find(b => b.isOpen && b.MessageText.Value.Contains("clock", StringComparison.Ordinal));
        Assert.Equal(stopped, box is not null);

        // The first answer stays the reference.
        Assert.Equal(500, agent.m_TimeDiff);
    }

    [Fact]
    public void TimeCheck_Offline_AnswersAtOnceAndNeverFires()
    {
        using var rig = new SignInRig();
        // With no link to ask, the agent marks itself initialised with OfflineDifference, so code
        // waiting for its first answer isn't held up.
        ServerLink.Find = () => null;
        var agent = new SceneObject("time").AddComponent<TimeCheckAgent>();
        rig.Step();
        Assert.True(agent.m_Initialized);
        Assert.Equal(TimeCheckAgent.OfflineDifference, agent.m_TimeDiff);
    }
}
