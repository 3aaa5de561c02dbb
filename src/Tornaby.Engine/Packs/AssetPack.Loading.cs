using Tornaby.Engine.Core;
using Tornaby.Engine.Net;

namespace Tornaby.Engine.Packs;

public sealed partial class AssetPack
{
    /// <summary>
    /// Opens a pack file in the background; poll the result or pass a callback to its OnDone. A missing,
    /// damaged or cut-off file, or a pack whose id is already open, ends with an error.
    /// </summary>
    public static PackLoad Load(string path)
    {
        GameThread.Hook();
        var load = new PackLoad(path);
        var generation = GameThread.Generation;
        _ = Task.Run(() =>
        {
            AssetPack? pack = null;
            string? error = null;
            try
            {
                pack = Open(ReadFile(path, load.Report), path);
            }
            catch (Exception exception) when (exception is PackException or IOException or UnauthorizedAccessException)
            {
                error = exception.Message;
            }

            GameThread.Post(generation, () => Register(load, pack, error));
        });
        return load;
    }

    /// <summary>Opens and registers a pack at once, on the calling (game) thread. Throws <see cref="PackException"/>.</summary>
    public static AssetPack LoadNow(string path)
    {
        var pack = Open(File.ReadAllBytes(path), path);
        return AssetPacks.TryRegister(pack) ? pack : throw new PackException($"pack {pack.Id} is already loaded");
    }

    /// <summary>A pack over bytes, not registered: for tools that read packs they made.</summary>
    public static AssetPack Open(byte[] bytes, string source = "pack") => new(bytes, PackIndex.Read(bytes, source), source);

    private static byte[] ReadFile(string path, Action<float> report)
    {
        using var stream = File.OpenRead(path);
        var length = stream.Length;
        if (length > int.MaxValue)
        {
            throw new PackException($"{path} is too large");
        }

        var bytes = new byte[length];
        var read = 0;
        while (read < length)
        {
            var count = stream.Read(bytes, read, (int)Math.Min(1 << 20, length - read));
            if (count == 0)
            {
                throw new PackException($"{path} ended while it was read");
            }

            read += count;
            report(0.8f * read / length);
        }

        return bytes;
    }

    private static void Register(PackLoad load, AssetPack? pack, string? error)
    {
        if (pack is not null && !AssetPacks.TryRegister(pack))
        {
            error = $"pack {pack.Id} is already loaded";
            pack = null;
        }

        if (error is not null)
        {
            Log.Warning($"[AssetPack] {load.Path}: {error}");
        }

        load.Finish(pack, error);
    }
}
