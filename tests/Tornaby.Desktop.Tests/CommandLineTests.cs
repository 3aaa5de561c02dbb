/*
 * Checks how command-line text becomes client and window options, and that bad text stops the
 * start. Parse runs the real command with a callback that only records what it is given, so no
 * window opens, and returns those options with the exit code.
 */
using Tornaby.Client;

namespace Tornaby.Desktop.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("1920X1080", 1920, 1080)]
    [InlineData("1280", 0, 0)]
    [InlineData("1280x", 0, 0)]
    [InlineData("-1280x720", 0, 0)]
    [InlineData("10x10", 0, 0)]
    [InlineData("1280x720x2", 0, 0)]
    public void Sizes_are_width_by_height_in_reasonable_bounds(string text, int width, int height)
    {
        var parsed = CommandLine.ParseSize(text);
        // A width of 0 in a row stands for text that must be refused, for which ParseSize gives
        // null.
        Assert.Equal(width == 0 ? null : (width, height), parsed);
    }

    [Fact]
    public void Options_reach_the_client_and_the_window()
    {
        var (client, window, verbose, code) = Parse(
            "--data", "saves", "--size", "800x600", "--store", "Bazaar", "--link", "tornaby://clan/7",
            "--server", "localhost:7350", "--trust", "ab12", "--raster", "--verbose");

        Assert.Equal(0, code);
        // The folder was given relative, and is expected resolved against the current directory.
        Assert.Equal(Path.GetFullPath("saves"), client!.DataFolder);
        Assert.Equal(("Bazaar", "tornaby://clan/7", "localhost:7350", "ab12"), (client.Store, client.Link, client.Server, client.Trust));
        Assert.Equal((800, 600), window!.Size);
        Assert.True(window.Raster);
        Assert.True(verbose);
    }

    [Fact]
    public void Without_options_the_game_opens_with_its_defaults()
    {
        var (client, window, verbose, _) = Parse();

        // Needs ClientOptions to compare by value, as these are two separate objects.
        Assert.Equal(new ClientOptions(), client);
        Assert.Null(window!.Size);
        Assert.False(window.Raster || verbose);
    }

    [Theory]
    [InlineData("--size", "big")]
    [InlineData("--server", "localhost")]
    [InlineData("--server", "localhost:99999")]
    [InlineData("--colour", "red")]
    public void Bad_options_stop_before_the_window_opens(string option, string value)
    {
        var (client, _, _, code) = Parse(option, value);

        Assert.Null(client);
        Assert.NotEqual(0, code);
    }

    private static (ClientOptions? Client, WindowOptions? Window, bool Verbose, int Code) Parse(params string[] args)
    {
        // Stays null unless the callback runs, which is how the test of bad options sees that the
        // start was stopped.
        ClientOptions? client = null;
        WindowOptions? window = null;
        var verbose = false;
        var error = Console.Error;
        // Silences the parser's complaints. Console.Error belongs to the whole process, so the
        // finally block puts it back.
        Console.SetError(TextWriter.Null);
        try
        {
            var code = CommandLine.Build((c, w, v) =>
            {
                (client, window, verbose) = (c, w, v);
                return 0;
            }).Parse(args).Invoke();
            return (client, window, verbose, code);
        }
        finally
        {
            Console.SetError(error);
        }
    }
}
