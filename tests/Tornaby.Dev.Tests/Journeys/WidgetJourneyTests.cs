using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>The menu widgets played with the pointer in the real client, signed in against a real server.</summary>
public sealed class WidgetJourneyTests() : ServerJourney("widgets")
{
    [Fact]
    public void DraggingTheLongList_PagesInRowsFarBelowTheFirstPage_AndTheDropDownChangesItsCaption()
    {
        using var client = new PilotClient("widgets");
        client.Boot(Path.Combine(Root, "device"), Server.HostPort, Server.Fingerprint, "en");
        client.WaitForLive("Accept");
        client.Step(30);
        client.Click("Accept");
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu", "the menu");
        client.LoadScene("WidgetGallery");
        client.WaitUntil(c => c.ActiveScene == "WidgetGallery", 5f, "the gallery");
        client.Step(30);
        Assert.True(client.IsVisible("Row 1"));

        // Each drag moves the list by most of its height; rows past the first two pages come in.
        var list = client.Bounds("LazyList");
        var x = list[0] + (list[2] / 2);
        for (var i = 0; i < 14 && !client.IsVisible("Row 70"); i++)
        {
            client.Drag(x, list[1] + 80, x, list[1] + list[3] - 80, frames: 12);
            client.Step(20);
        }

        client.Shot("journey-widgets-scrolled");
        Assert.True(client.IsVisible("Row 70"), string.Join(" | ", client.VisibleTexts));
        Assert.False(client.IsVisible("Row 5"));

        client.Click("DropDown");
        client.Step(10);
        client.Click("Row 3");
        client.Step(10);

        // The list closed and the caption (the only "Row 3" left on screen) shows the choice.
        Assert.False(client.IsVisible("Row 4"));
        Assert.True(client.IsVisible("Row 3"));
        client.AssertNoFaults();
    }
}
