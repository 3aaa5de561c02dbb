/*
 * Defines the options of the game's command line and turns a parsed line into the option objects
 * the game starts with. Build only assembles the command; its action runs when the caller parses
 * and invokes what it returns. The action then fills ClientOptions and WindowOptions and hands
 * them to play, whose result becomes the exit code. ParseSize and IsHostPort decide which texts
 * are acceptable and answer null or false, which Build turns into parse errors.
 */
using System.CommandLine;
using System.Globalization;
using Tornaby.Client;
using Tornaby.Server;

namespace Tornaby.Desktop;

/// <summary>The game's command line, mapped onto the client's and the window's options.</summary>
public static class CommandLine
{
    public static RootCommand Build(Func<ClientOptions, WindowOptions, bool, int> play, Func<ServerOptions, int>? serve = null)
    {
        var data = new Option<string?>("--data") { HelpName = "DIR", Description = "Folder for preferences, caches and downloads" };
        var size = new Option<(int Width, int Height)?>("--size")
        {
            Description = "Window size in points (default 1280x720, less on a small display)",
            HelpName = "WxH",
            CustomParser = result => ParseSize(result.Tokens.Single().Value) is { } parsed
                ? parsed
                : Fail(result, "--size takes WIDTHxHEIGHT, for example 1280x720"),
        };
        var store = new Option<string>("--store") { HelpName = "EDITION", Description = "Store edition", DefaultValueFactory = _ => "GooglePlay" };
        var faults = new Option<string?>("--store-fault") { HelpName = "FAULTS", Description = "Store failures to play: consume, init, repeat (comma-separated)" };
        var link = new Option<string?>("--link") { HelpName = "URL", Description = "Deep link to open the game with" };
        var server = new Option<string?>("--server") { HelpName = "HOST:PORT", Description = "Game server as HOST:PORT" };
        var trust = new Option<string?>("--trust") { HelpName = "SHA256", Description = "SHA-256 fingerprint of the server's certificate" };
        var raster = new Option<bool>("--raster") { Description = "Draw in memory instead of with OpenGL" };
        var development = new Option<bool>("--dev") { Description = "Development build: choose the server on the start screen" };
        var verbose = new Option<bool>("--verbose") { Description = "Log at info level", Hidden = true };

        var root = new RootCommand("Tornaby, a turn-based hero-battle game") { data, size, store, faults, link, server, trust, raster, development, verbose };
        root.Subcommands.Add(ServeCommand.Build(serve ?? Serving.Run));
        // Runs as part of parsing, so a malformed address is reported and the action below does
        // not start. Without --server the value is null and the check passes.
        root.Validators.Add(result =>
        {
            if (result.GetValue(server) is { } address && !IsHostPort(address))
            {
                result.AddError("--server takes HOST:PORT, for example localhost:7350");
            }
        });
        root.SetAction(result =>
        {
            // Supplies the fallbacks: a missing or empty --data keeps the default folder, while a
            // given one is made absolute against the current directory.
            var defaults = new ClientOptions();
            var client = defaults with
            {
                DataFolder = result.GetValue(data) is { Length: > 0 } folder ? Path.GetFullPath(folder) : defaults.DataFolder,
                Store = result.GetValue(store) ?? defaults.Store,
                StoreFaults = result.GetValue(faults),
                Link = result.GetValue(link),
                Server = result.GetValue(server),
                Trust = result.GetValue(trust),
                Development = result.GetValue(development),
            };
            var window = new WindowOptions { Size = result.GetValue(size), Raster = result.GetValue(raster) };
            return play(client, window, result.GetValue(verbose));
        });
        return root;
    }

    /// <summary>"1280x720" as a size; null unless both sides are whole numbers from 64 to 16384.</summary>
    public static (int Width, int Height)? ParseSize(string text)
    {
        // "1280x720" gives two parts, while "1280" gives one and "1x2x3" three, both refused.
        // NumberStyles.None takes digits only, so a sign or a space inside a side fails too.
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= 64 and <= 16384 && height is >= 64 and <= 16384
            ? (width, height)
            : null;
    }

    public static bool IsHostPort(string text)
    {
        // The last colon counts, so a host that contains colons itself keeps them: in "[::1]:7350"
        // the port is 7350. With ":7350" the index is 0 and with "localhost" it is -1, and both
        // are refused.
        var colon = text.LastIndexOf(':');
        return colon > 0
            && int.TryParse(text.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var port)
            && port is > 0 and < 65536;
    }

    /// <summary>
    /// Lets the --size parser report an error and yield its null in a single expression.
    /// </summary>
    private static (int, int)? Fail(System.CommandLine.Parsing.ArgumentResult result, string message)
    {
        result.AddError(message);
        return null;
    }
}
