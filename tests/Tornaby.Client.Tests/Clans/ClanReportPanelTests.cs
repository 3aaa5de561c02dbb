using Tornaby.Client.Clans;
using Tornaby.Client.Clans.Lead.Screens;
using Tornaby.Client.Tests.Services;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Clans;

/// <summary>The clan screens' one report popup: what it sends for a clan and for a chat message, with nothing left over.</summary>
[Collection("World")]
public sealed class ClanReportPanelTests : IDisposable
{
    private readonly StorageScope storage = new();
    private readonly LanguageScope language = new();

    public ClanReportPanelTests()
    {
        World.Reset();
        PageFixture.SignedIn();
    }

    public void Dispose()
    {
        World.Reset();
        language.Dispose();
        storage.Dispose();
    }

    [Fact]
    public void A_clan_and_then_a_message_are_reported_each_with_its_own_kinds_and_pairs_and_names_shown_as_typed()
    {
        var panel = ClanReportPanel.Open(new ClanInfo { clanID = "c7", clanName = "<color=red>Gulls</color>", clanWarTrophy = 380 });
        Frames.Step(20);
        panel.m_TextMessage.Text = "rude \"name\" here";
        panel.SecondToggle!.Click();
        Assert.Equal("""{"reportType":3,"msg":"rude name here","clanId":"c7"}""", panel.Report().Print());
        panel.FirstToggle.Click();
        Assert.Equal(2, panel.Report().GetInt("reportType"));
        Assert.False(panel.m_NameText.RichText);
        Assert.Contains("<color=red>", panel.m_NameText.Value);
        panel.CloseMenu();

        // The chat popup fills it for a message, then adds the message's ids; the clan's id does not go along.
        panel.SetNames("Rustam", "Harbour");
        panel.SetAdditionalData([new("clanMsgId", "m9"), new("opponentHid", "KLMNPQRST")]);
        panel.OpenMenu("NONE");
        Frames.Step(20);
        panel.SecondToggle.Click();
        Assert.Equal("""{"reportType":4,"msg":"","clanMsgId":"m9","opponentHid":"KLMNPQRST"}""", panel.Report().Print());
        panel.FirstToggle.Click();
        Assert.Equal(0, panel.Report().GetInt("reportType"));
        Assert.False(panel.m_ClanLine.ActiveSelf);
    }
}
