using System.Net;

namespace Tornaby.Server;

/// <summary>How a server is started: where it listens, where it keeps its data and what it serves.</summary>
public sealed record ServerOptions
{
    /// <summary>The folder of the database, the certificate and the lock; one server at a time.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The game's content folder, whose packs, text tables and pictures are served over HTTP; null serves none.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>Where to listen; port 0 takes a free one. Loopback unless asked otherwise.</summary>
    public IPEndPoint Listen { get; init; } = new(IPAddress.Loopback, 0);

    /// <summary>The battle mode of matches this server makes, by name.</summary>
    public string BattleMode { get; init; } = "Normal";

    /// <summary>The game's clock: timers, rewards and time checks read it, so tests can move it.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>How often the client pings, in milliseconds, as the greeting tells it.</summary>
    public int PingInterval { get; init; } = 10_000;

    /// <summary>How long a ping may go unanswered, in milliseconds; long enough for a pause of several seconds.</summary>
    public int PingTimeout { get; init; } = 20_000;

    /// <summary>How long a link that said it went to the background may stay silent, in milliseconds: its pings stop meanwhile.</summary>
    public int PausedSilence { get; init; } = 300_000;

    /// <summary>The largest frame a client may send, in bytes; a larger one closes its link.</summary>
    public int MaxFrameBytes { get; init; } = 64 * 1024;

    /// <summary>Whether the process's stop signals (Ctrl+C, SIGTERM) stop this server; off when it is embedded in a program that handles them.</summary>
    public bool OwnsProcess { get; init; }

    /// <summary>When set, hears one line per request: its event, who sent it (public id) and how it ended.</summary>
    public Action<string>? Trace { get; init; }

    /// <summary>When set, hears how long each request spends in each stage of the server (for load runs).</summary>
    public Hosting.Stages? Stages { get; init; }

    /// <summary>Writes a line about the server's work; never given an account id.</summary>
    public Action<string> Log { get; init; } = line => Console.Error.WriteLine($"server: {line}");

    /// <summary>The timing of battle rooms.</summary>
    public Battle.RoomRules BattleRules { get; init; } = new();

    /// <summary>The turns of the pick phase before a battle of a draft or random mode.</summary>
    public Battle.DraftRules DraftRules { get; init; } = new();

    /// <summary>Seconds on the game's clock a player waits for a person before a bot is offered.</summary>
    public double BotAfterSeconds { get; init; } = 2.5;

    /// <summary>Seconds on the game's clock that a clan war's day lasts; shorter lets one machine see a whole war.</summary>
    public double WarDaySeconds { get; init; } = 86_400;

    /// <summary>Whether the server seeds and runs its resident players; off for tests and deterministic journeys.</summary>
    public bool Residents { get; init; }

    /// <summary>
    /// Whether offers pop up by themselves by their show rules; off for tests and journeys that do not ask, so that no
    /// pop-up covers what they press. The offers are sold all the same.
    /// </summary>
    public bool OfferPopups { get; init; }

    /// <summary>Whether the sign-in flags direct buy and the web checkout, so editions that can pay on this server's checkout page do.</summary>
    public bool WebCheckout { get; init; }

    /// <summary>Whether the sign-in flags the Xsolla checkout alone, which the EU editions pay on this server's checkout page.</summary>
    public bool XsollaCheckout { get; init; }
}
