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
}
