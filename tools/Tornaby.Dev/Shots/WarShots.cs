using Tornaby.Dev.Pilot;
using Tornaby.Server.ClanWars;
using Tornaby.Server.GameData;

namespace Tornaby.Dev.Shots;

/// <summary>The set-up the war tours share: a member of the resident clan, the war tab and its pages, the server's war book.</summary>
public static class WarShots
{
    public const string War = "Tornaby.Client.Clans.Wars.ClanWarAutomation";

    /// <summary>A member of the open resident clan, once the client knows its own clan.</summary>
    public static void InClan(PilotClient client)
    {
        ClanTours.JoinHarbour(client);
        client.WaitUntilLive(c => (bool)c.CallClient("Tornaby.Client.Clans.ClanAutomation", "InClan")!, "the own clan", 15);
    }

    /// <summary>The clan's War tab, opened from the clan screen, given <paramref name="settle"/> seconds (none at 0).</summary>
    public static void OpenWar(PilotClient client, float settle = 0.5f)
    {
        client.WaitFor("Tab KEY_CLAN_WAR", 15);
        client.Click("Tab KEY_CLAN_WAR");
        if (settle > 0)
        {
            client.StepSeconds(settle);
        }
    }

    /// <summary>Waits for the war page to show <paramref name="state"/>, then lets it settle.</summary>
    public static void WaitForPage(PilotClient client, string state, string what, float settle)
    {
        client.WaitUntilLive(c => (string)c.CallClient(War, "State")! == state, what, 15);
        client.StepSeconds(settle);
    }

    /// <summary>Clicks a button once it shows and has stood a moment.</summary>
    public static void ClickWhenShown(PilotClient client, string name, float wait = 15)
    {
        client.WaitFor(name, wait);
        client.StepSeconds(0.5f);
        client.Click(name);
    }

    /// <summary>The war book the server keeps, over the shipped game data, for tours that set a war's days.</summary>
    public static WarBook Book(Tornaby.Server.Hosting.GameServer server)
    {
        var gameData = GameDataCatalogue.Load(Tornaby.Engine.Storage.StorageFolders.FindContent());
        return new WarBook(WarConfig.From(gameData), new WarRivals(new Tornaby.Server.Residents.ResidentRoster(gameData)), server.Context.Options.WarDaySeconds);
    }
}
