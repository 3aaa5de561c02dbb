using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>Pictures of journeys, written when asked for.</summary>
internal static class Waiting
{
    /// <summary>Writes the screen as a PNG when pictures are asked for (TORNABY_SHOTS names the folder).</summary>
    public static void Shot(this PilotClient client, string name)
    {
        var folder = Environment.GetEnvironmentVariable("TORNABY_SHOTS");
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), client.Screenshot());
        }
    }

    /// <summary>
    /// Waits for something of the menu, passing the "what's new" panel that a device's first sign-in of a
    /// version shows on the way.
    /// </summary>
    public static void WaitForMenu(this PilotClient client, string query, float realSeconds = PilotClient.LiveSeconds) =>
        client.WaitUntilLive(c => c.PassUpdatePanel() && c.IsVisible(query), $"'{query}'", realSeconds);

    /// <summary>Presses the "what's new" panel's button when it shows; always true, for use inside a wait.</summary>
    public static bool PassUpdatePanel(this PilotClient client)
    {
        if (client.IsVisible(client.Text("KEY_WHATS_NEW")))
        {
            client.WaitFor(client.Text("KEY_DONE_OK"), 5f);
            client.Step(15);
            client.ClickText("KEY_DONE_OK");
        }

        return true;
    }
}
