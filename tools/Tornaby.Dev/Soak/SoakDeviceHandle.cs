using System.Reflection;
using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Soak;

/// <summary>The driver's hold on one soak device: its own load context and the device's static surface in it.</summary>
internal sealed class SoakDeviceHandle : IDisposable
{
    private readonly ClientLoadContext context;
    private readonly Type device;

    // A data folder of its own, so that neither the other device nor another soak writes its preferences.
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("tornaby-soak-");

    public SoakDeviceHandle(string name, int seed)
    {
        Name = name;
        context = new ClientLoadContext(name, collectible: true);
        var dev = context.LoadFromAssemblyName(new AssemblyName("Tornaby.Dev"));
        device = dev.GetType("Tornaby.Dev.Soak.SoakDevice", throwOnError: true)!;
        Call("Prepare", seed, data.FullName);
    }

    public string Name { get; }

    public int Turn => (int)Get("Turn")!;

    public bool IsOver => (bool)Get("IsOver")!;

    public void Begin(int seed) => Call("Begin", seed);

    public void Deliver(string ev, string json) => Call("Deliver", ev, json);

    public void Step() => Call("Step");

    public string[] TakeSent() => (string[])Call("TakeSent")!;

    public string Model() => (string)Call("Model")!;

    public string TurnModel(int turn) => (string)Call("TurnModel", turn)!;

    public string Status() => (string)Call("Status")!;

    public void Plant() => Call("Plant");

    public string[] Faults() => (string[])Call("Faults")!;

    public void Dispose()
    {
        context.Unload();
        data.Delete(recursive: true);
    }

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
