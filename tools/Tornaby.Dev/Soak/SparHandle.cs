namespace Tornaby.Dev.Soak;

/// <summary>The driver's hold on one spar opponent in its own load context.</summary>
internal sealed class SparHandle : IDisposable
{
    private readonly LoadedDevice device;

    public SparHandle(string name, int seed, string host, int port, string trust)
    {
        device = new LoadedDevice(name, "Tornaby.Dev.Soak.SparDevice");
        Call("Prepare", seed, host, port, trust, name);
    }

    public string Name => device.Name;

    public int Battles => (int)Get("Battles")!;

    public int Wins => (int)Get("Wins")!;

    public int Turns => (int)Get("Turns")!;

    public int Resyncs => (int)Get("Resyncs")!;

    public string State => (string)Get("State")!;

    public void Step() => Call("Step");

    public string[] Faults() => (string[])Call("Faults")!;

    public void Dispose() => device.Dispose();

    private object? Get(string property) => device.Get(property);

    private object? Call(string method, params object?[] arguments) => device.Call(method, arguments);
}
