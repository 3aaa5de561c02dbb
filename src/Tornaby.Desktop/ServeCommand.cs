/*
 * Describes the "serve" command line and turns its parsed options into a ServerOptions for the
 * callback that runs the server. Build declares each option with its default and its check, then
 * ties them to an action that runs once parsing has succeeded. Values with a format or a range go
 * through custom parsers, which report a bad value through Fail, so the user gets a message and
 * the server is not started. ParseEndPoint reads the listen address, both for typed values and for
 * the default.
 */
using System.CommandLine;
using System.Globalization;
using System.Net;
using Tornaby.Engine.Storage;
using Tornaby.Server;

namespace Tornaby.Desktop;

/// <summary>"serve": the game server alone, on loopback unless told otherwise.</summary>
public static class ServeCommand
{
    /// <summary>
    /// Must stay readable by ParseEndPoint: the option's default factory parses this text and takes
    /// the result as not null.
    /// </summary>
    public const string DefaultListen = "127.0.0.1:7350";

    /// <summary>The furthest the game's clock may be set ahead: ten years.</summary>
    public const double MaxDaysAhead = 3650;

    /// <summary>
    /// The spellings --mode accepts; anything else is a parse error. The option's default,
    /// "Normal", has to stay among them.
    /// </summary>
    public static readonly string[] BattleModes = ["Normal", "NormalDraft", "Random", "RandomDraft", "EnemyDraft", "StrictDraft", "DeathDraft"];

    /// <summary>
    /// The number the callback returns becomes the command's exit code.
    /// </summary>
    public static Command Build(Func<ServerOptions, int> serve)
    {
        var listen = new Option<IPEndPoint>("--listen")
        {
            HelpName = "ADDRESS:PORT",
            Description = $"Address and port to listen on (default {DefaultListen}; port 0 takes a free one)",
            DefaultValueFactory = _ => ParseEndPoint(DefaultListen)!,
            CustomParser = result => ParseEndPoint(result.Tokens.Single().Value) ?? Fail<IPEndPoint>(result, "--listen takes ADDRESS:PORT, for example 127.0.0.1:7350"),
        };
        // The default lies in the temporary folder, so accounts last only as long as the system
        // keeps that folder.
        var data = new Option<string>("--data")
        {
            HelpName = "DIR",
            Description = "Folder for the accounts database and the certificate",
            DefaultValueFactory = _ => Path.Combine(Path.GetTempPath(), "tornaby-server"),
        };
        var mode = new Option<string>("--mode") { HelpName = "BATTLEMODE", Description = "Battle mode of the matches it makes", DefaultValueFactory = _ => "Normal" };
        mode.AcceptOnlyFromAmong(BattleModes);
        var verbose = new Option<bool>("--verbose") { Description = "Print a line per request" };
        // Has no default factory, so leaving it out gives 0 and the system clock. The invariant
        // culture makes "1.5" mean 36 hours on every machine, while "1,5" is refused; NaN fails
        // the range test too.
        var ahead = new Option<double>("--days-ahead")
        {
            HelpName = "DAYS",
            Description = "Run the game's clock this many days ahead, to reach daily gems, quest refreshes and chest ends without waiting",
            CustomParser = result => double.TryParse(result.Tokens.Single().Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var days) && days is >= 0 and <= MaxDaysAhead
                ? days
                : Fail<double>(result, $"--days-ahead takes 0 to {MaxDaysAhead.ToString(CultureInfo.InvariantCulture)} days, for example 1.5"),
        };

        var checkout = new Option<bool>("--web-checkout") { Description = "Flag direct buy and the web checkout at sign-in" };
        var xsolla = new Option<bool>("--xsolla-checkout") { Description = "Flag only the Xsolla checkout at sign-in, which the EU editions pay on the web checkout" };
        var residents = new Option<string>("--residents") { HelpName = "on|off", Description = "Whether resident players live on the server (off for deterministic runs)", DefaultValueFactory = _ => "on" };
        residents.AcceptOnlyFromAmong("on", "off");

        // The default and upper limit, 86,400 seconds, is one real day; at the lower limit of 60 a
        // war day passes in a minute.
        var warDay = new Option<double>("--war-day-seconds")
        {
            HelpName = "SECONDS",
            Description = "Seconds of the game's clock a clan war's day lasts, so a whole war can be seen in minutes",
            DefaultValueFactory = _ => 86_400,
            CustomParser = result => double.TryParse(result.Tokens.Single().Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds is >= 60 and <= 86_400
                ? seconds
                : Fail<double>(result, "--war-day-seconds takes 60 to 86400 seconds, for example 600"),
        };

        var stages = new Option<bool>("--stages") { Description = "Print, every half second, how long requests have spent in each stage of the server (for load runs)" };

        var command = new Command("serve", "Run the game server alone") { listen, data, mode, verbose, ahead, residents, checkout, xsolla, warDay, stages };
        // The data folder is made absolute here, so a relative --data is taken from the directory
        // the command was started in. The clock is wrapped only for a value above 0, and Trace and
        // Stages stay null unless their flags are given.
        command.SetAction(result => serve(new ServerOptions
        {
            Listen = result.GetValue(listen)!,
            DataFolder = Path.GetFullPath(result.GetValue(data)!),
            ContentFolder = StorageFolders.FindContent(),
            BattleMode = result.GetValue(mode)!,
            OwnsProcess = true,
            Residents = result.GetValue(residents) == "on",
            OfferPopups = true,
            WarDaySeconds = result.GetValue(warDay),
            WebCheckout = result.GetValue(checkout),
            XsollaCheckout = result.GetValue(xsolla),
            Clock = result.GetValue(ahead) is > 0 and var days ? new Tornaby.Server.AheadClock(TimeProvider.System, TimeSpan.FromDays(days)) : TimeProvider.System,
            Trace = result.GetValue(verbose) ? line => Console.Error.WriteLine($"server: {line}") : null,
            Stages = result.GetValue(stages) ? new Tornaby.Server.Hosting.Stages() : null,
        }));
        return command;
    }

    /// <summary>"127.0.0.1:7350", "[::1]:7350" or "localhost:7350"; null without a port from 0 to 65535.</summary>
    public static IPEndPoint? ParseEndPoint(string text)
    {
        // The last colon parts host from port, because an IPv6 host has colons of its own:
        // "[::1]:7350" splits at index 5 into "[::1]" and 7350.
        var colon = text.LastIndexOf(':');
        // A colon at -1 means there is no port and at 0 no host. NumberStyles.None admits digits
        // only, so a sign or a space fails and the port cannot be negative.
        if (colon <= 0 || !int.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port > 65535)
        {
            return null;
        }

        var host = text[..colon].Trim('[', ']');
        if (host.Equals("localhost", StringComparison.OrdinalIgnoreCase))
        {
            return new IPEndPoint(IPAddress.Loopback, port);
        }

        // Only literal addresses pass; no name is looked up, so a host name other than localhost
        // gives null.
        return IPAddress.TryParse(host, out var address) ? new IPEndPoint(address, port) : null;
    }

    /// <summary>
    /// The added error makes the parse fail, so the default value returned here never reaches the
    /// command's action.
    /// </summary>
    private static T? Fail<T>(System.CommandLine.Parsing.ArgumentResult result, string message)
    {
        result.AddError(message);
        return default;
    }
}
