using Tornaby.Server.Hosting;

namespace Tornaby.Server.Tests;

/// <summary>
/// This test assembly run as a program ("dotnet Tornaby.Server.Tests.dll DIR") is a bare server over DIR,
/// so a test can kill a real server process without warning.
/// </summary>
public static class ServerProcess
{
    public static int Main(string[] args)
    {
        var server = GameServer.StartAsync(new ServerOptions { DataFolder = args[0], Log = _ => { } }).GetAwaiter().GetResult();
        Console.WriteLine(server.ListeningLine);
        server.WaitForShutdownAsync().GetAwaiter().GetResult();
        return 0;
    }
}
