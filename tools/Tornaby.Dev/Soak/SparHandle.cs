namespace Tornaby.Dev.Soak;

/// <summary>The driver's hold on one spar opponent in its own load context.</summary>
internal sealed class SparHandle : IDisposable
{
    private readonly LoadedDevice device;

    // Each opponent keeps its preferences and account in a folder of its own, never in the game's default one,
    // which another opponent or a game on the same machine may be writing at the same time.
    private readonly string folder = Directory.CreateTempSubdirectory("tornaby-spar-device-").FullName;

    public SparHandle(string name, int seed, string host, int port, string trust)
    {
        device = new LoadedDevice(name, "Tornaby.Dev.Soak.SparDevice");
        Call("Prepare", seed, host, port, trust, name, folder);
    }

    public string Name => device.Name;

    public int Battles => (int)Get("Battles")!;

    public int Wins => (int)Get("Wins")!;

    public int Turns => (int)Get("Turns")!;

    public int Resyncs => (int)Get("Resyncs")!;

    public string State => (string)Get("State")!;

    public void Step() => Call("Step");

    public string[] Faults() => (string[])Call("Faults")!;

    public void Dispose()
    {
        device.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A save still finishing leaves the folder to the system's temporary clean-up.
        }
    }

    private object? Get(string property) => device.Get(property);

    private object? Call(string method, params object?[] arguments) => device.Call(method, arguments);
}
