using System.Reflection;
using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Soak;

/// <summary>The driver's hold on one spar opponent in its own load context.</summary>
internal sealed class SparHandle : IDisposable
{
    private readonly ClientLoadContext context;
    private readonly Type device;

    public SparHandle(string name, int seed, string host, int port, string trust)
    {
        Name = name;
        context = new ClientLoadContext(name, collectible: true);
        device = context.LoadFromAssemblyName(new AssemblyName("Tornaby.Dev")).GetType("Tornaby.Dev.Soak.SparDevice", throwOnError: true)!;
        Call("Prepare", seed, host, port, trust, name);
    }

    public string Name { get; }

    public int Battles => (int)Get("Battles")!;

    public int Wins => (int)Get("Wins")!;

    public int Turns => (int)Get("Turns")!;

    public int Resyncs => (int)Get("Resyncs")!;

    public string State => (string)Get("State")!;

    public void Step() => Call("Step");

    public string[] Faults() => (string[])Call("Faults")!;

    public void Dispose() => context.Unload();

    private object? Get(string property) => device.GetProperty(property, BindingFlags.Public | BindingFlags.Static)!.GetValue(null);

    private object? Call(string method, params object?[] arguments)
    {
        try
        {
            return device.GetMethod(method, BindingFlags.Public | BindingFlags.Static)!.Invoke(null, arguments);
        }
        catch (TargetInvocationException exception) when (exception.InnerException is not null)
        {
            throw new SoakException($"{Name}: {method}: {exception.InnerException.GetType().Name}: {exception.InnerException.Message}");
        }
    }
}
