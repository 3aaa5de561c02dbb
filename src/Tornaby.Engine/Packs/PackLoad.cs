using Tornaby.Engine.Core;

namespace Tornaby.Engine.Packs;

/// <summary>
/// A pack being opened in the background. Polled by frames like a download: <see cref="IsDone"/>
/// turns true on the game thread with either <see cref="Pack"/> (registered in <see cref="AssetPacks"/>)
/// or <see cref="Error"/>.
/// </summary>
public sealed class PackLoad
{
    private readonly DoneCallbacks<PackLoad> callbacks;
    private float progress;

    internal PackLoad(string path)
    {
        Path = path;
        callbacks = new(this, () => $"pack load callback of {Path}");
    }

    public string Path { get; }

    public bool IsDone => callbacks.IsDone;

    /// <summary>0 to 0.9 while the file is read and checked, 1 when done.</summary>
    public float Progress => IsDone ? 1f : Volatile.Read(ref progress);

    public AssetPack? Pack { get; private set; }

    public string? Error { get; private set; }

    public PackLoad OnDone(Action<PackLoad> callback)
    {
        callbacks.Add(callback);
        return this;
    }

    internal void Report(float value) => Volatile.Write(ref progress, Math.Min(0.9f, value));

    internal void Finish(AssetPack? pack, string? error)
    {
        Pack = pack;
        Error = error;
        callbacks.Run();
    }
}
