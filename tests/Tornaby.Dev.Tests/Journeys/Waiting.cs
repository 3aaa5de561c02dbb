using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>Waits that let the network keep up: the game's frames run far faster than the wire answers.</summary>
internal static class Waiting
{
    public static void WaitUntilLive(this PilotClient client, Func<PilotClient, bool> condition, string what, float realSeconds = 15f)
    {
        var until = DateTime.UtcNow.AddSeconds(realSeconds);
        while (DateTime.UtcNow < until)
        {
            if (condition(client))
            {
                return;
            }

            client.Step();
            Thread.Sleep(4);
        }

        throw new PilotException($"{client.Name}: waited {realSeconds} s for {what}; scene {client.ActiveScene}; visible: {string.Join(" | ", client.VisibleTexts)}");
    }

    public static void WaitForLive(this PilotClient client, string query, float realSeconds = 15f) =>
        client.WaitUntilLive(c => c.IsVisible(query), $"'{query}'", realSeconds);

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
}
