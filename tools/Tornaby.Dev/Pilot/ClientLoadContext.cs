using System.Reflection;
using System.Runtime.Loader;

namespace Tornaby.Dev.Pilot;

/// <summary>
/// A private copy of the game's assemblies. The game's state is static, so each pilot client loads
/// the engine and client afresh here; libraries stay shared. Only a context that will be unloaded is
/// collectible: clients that live side by side to the end of a process (the journeys) keep their types and
/// statics in ordinary, never-freed memory, out of the runtime's collectible bookkeeping.
/// </summary>
internal sealed class ClientLoadContext(string name, bool collectible) : AssemblyLoadContext(name, collectible)
{
    private static readonly string Folder = AppContext.BaseDirectory;

    protected override Assembly? Load(AssemblyName assemblyName)
    {
        var file = Path.Combine(Folder, assemblyName.Name + ".dll");
        return IsGameAssembly(assemblyName.Name) && File.Exists(file) ? LoadFromAssemblyPath(file) : null;
    }

    /// <summary>
    /// Ours alone; the libraries, the vector art reader among them, come from the host. The art reader's statics are
    /// caches that every client may share, and its scratch sets are thread statics: owned by a collectible context,
    /// one was found freed while a thread still used it, and the process died inside the runtime.
    /// </summary>
    private static bool IsGameAssembly(string? name) =>
        name is not null && name.StartsWith("Tornaby.", StringComparison.Ordinal);
}
