using System.Reflection;
using System.Runtime.Loader;
using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests;

public sealed class PilotTests
{
    [Fact]
    public void TwoClients_InOneProcess_KeepSeparateWorlds()
    {
        using var first = new PilotClient("first");
        using var second = new PilotClient("second");
        first.Boot(FreshFolder());

        Assert.Equal("ConnectionScreen", first.ActiveScene);
        Assert.Equal("Empty", second.ActiveScene);
        Assert.True(first.IsVisible("Tornaby"));
        Assert.False(second.IsVisible("Tornaby"));
        first.AssertNoFaults();
    }

    [Fact]
    public void Click_FailsWhenTheTargetIsNotThere()
    {
        using var client = new PilotClient("lonely");
        client.Boot(FreshFolder());
        var failure = Assert.Throws<PilotException>(() => client.Click("No such button"));
        Assert.Contains("not visible", failure.Message);
    }

    [Fact]
    public void AClientThatIsUnloaded_OwnsNoThreadStatics()
    {
        // A thread static of a collectible context was found freed while a thread still used it, and the process died
        // inside the runtime: whatever such a client loads for itself must keep none.
        using var client = new PilotClient("collectible", unloadOnDispose: true);
        client.Boot(FreshFolder());
        client.Step(30);

        var context = (AssemblyLoadContext)client.Watch().Target!;
        var threadStatics = context.Assemblies
            .SelectMany(static assembly => assembly.GetTypes())
            .SelectMany(static type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(static field => field.IsDefined(typeof(ThreadStaticAttribute), inherit: false))
            .Select(static field => $"{field.DeclaringType!.Assembly.GetName().Name}: {field.DeclaringType}.{field.Name}");
        Assert.Empty(threadStatics);
    }

    [Fact]
    public async Task ASignedInClient_OnceDisposed_LetsItsWholeGameGo()
    {
        await using var server = Journeys.LiveServer.Start(FreshFolder());
        var context = SignInAndDispose(server);
        for (var i = 0; i < 300 && context.IsAlive; i++)
        {
            // The link's closing and ping threads take some seconds to finish, longer on a busy machine.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            await Task.Delay(200);
        }

        Assert.False(context.IsAlive, "a disposed client's game stays in memory: something outside it holds one of its objects");
    }

    [Fact]
    public async Task AClientAlone_OnceDisposed_LetsItsWholeGameGo()
    {
        // With no server beside it, nothing in this test reads or writes JSON after the client does: a reader kept for one
        // of the client's own types in a cache of the whole process is not swept away by chance, and holds the client.
        var context = BootAndDispose();
        for (var i = 0; i < 100 && context.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            await Task.Delay(100);
        }

        Assert.False(context.IsAlive, "a disposed client's game stays in memory: something outside it holds one of its objects");
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference BootAndDispose()
    {
        using var client = new PilotClient("alone", unloadOnDispose: true);
        client.Boot(FreshFolder());
        client.Step(30);
        client.AssertNoFaults();
        return client.Watch();
    }

    // Apart, so that no local of this frame keeps the client reachable.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference SignInAndDispose(Journeys.LiveServer server)
    {
        using var client = new PilotClient("disposed", unloadOnDispose: true);
        client.Boot(FreshFolder(), server.HostPort, server.Fingerprint, language: "en");
        Shots.ShotTours.MainMenu(client);
        client.AssertNoFaults();
        return client.Watch();
    }

    private static string FreshFolder() =>
        Directory.CreateTempSubdirectory("tornaby-pilot-").FullName;
}
