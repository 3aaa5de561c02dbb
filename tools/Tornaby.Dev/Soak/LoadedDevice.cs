using System.Reflection;
using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Soak;

/// <summary>
/// A device type loaded in a client load context of its own, reached through its public static surface; a fault
/// inside it comes out as a <see cref="SoakException"/> naming the device and the call.
/// </summary>
internal sealed class LoadedDevice : IDisposable
{
    private readonly ClientLoadContext context;
    private readonly Type device;

    public LoadedDevice(string name, string typeName)
    {
        Name = name;
        context = new ClientLoadContext(name, collectible: true);
        device = context.LoadFromAssemblyName(new AssemblyName("Tornaby.Dev")).GetType(typeName, throwOnError: true)!;
    }

    public string Name { get; }

    public object? Get(string property) => device.GetProperty(property, BindingFlags.Public | BindingFlags.Static)!.GetValue(null);

    public object? Call(string method, params object?[] arguments)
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

    public void Dispose() => context.Unload();
}
