using System.Globalization;
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Storage;

/// <summary>
/// Keys holding an int, a float or a string, kept in one file and written by <see cref="Save"/>
/// all at once (<see cref="AtomicFile"/>) on a worker (<see cref="BackgroundWrites"/>). A file that cannot
/// be read is moved aside, reported through the log and <see cref="FileSetAside"/>, and the store starts
/// empty. One store per data folder.
/// </summary>
public sealed partial class Preferences
{
    public const string FileName = "prefs.json";

    private static readonly Dictionary<string, Preferences> ByPath = new(StringComparer.Ordinal);
    private static readonly Lock RegistryGate = new();

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    /// <summary>Opens the store in <paramref name="path"/>; prefer <see cref="For"/> for a data folder.</summary>
    public Preferences(string path)
    {
        FilePath = Path.GetFullPath(path);

        // A save of this file still on its way would otherwise be read half-old.
        BackgroundWrites.WaitFor(FilePath);
        Load();
    }

    /// <summary>Raised when any store sets a damaged file aside.</summary>
    public static event Action<DamagedFile>? FileSetAside;

    /// <summary>The store of the default data folder, the one the game uses.</summary>
    public static Preferences Default => For(StorageFolders.Default.Persistent);

    public string FilePath { get; }

    /// <summary>What was set aside when this store opened, if anything.</summary>
    public DamagedFile? Damage { get; private set; }

    /// <summary>Changes not saved yet.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>The one store of that data folder: the same folder gives the same store.</summary>
    public static Preferences For(string dataFolder)
    {
        var path = Path.GetFullPath(Path.Combine(dataFolder, FileName));
        lock (RegistryGate)
        {
            if (!ByPath.TryGetValue(path, out var store))
            {
                store = new Preferences(path);
                ByPath[path] = store;
            }

            return store;
        }
    }

    /// <summary>Forgets opened stores, once their saves are written, so the next <see cref="For"/> reads the disk again. For tests and tools.</summary>
    public static void CloseAll()
    {
        BackgroundWrites.WaitForAll();
        lock (RegistryGate)
        {
            ByPath.Clear();
        }
    }

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0f) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a finite value; NaN and infinities are refused with a log line (the file could not hold them).</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"preferences: '{key}' cannot hold {value}");
            return;
        }

        Set(key, value);
    }

    public void SetString(string key, string value) => Set(key, value);

    public bool HasKey(string key)
    {
        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            IsDirty |= values.Remove(key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            IsDirty |= values.Count > 0;
            values.Clear();
        }
    }

    /// <summary>
    /// Writes the file on a worker, with the values as they are when the write's turn comes: saves asked for
    /// meanwhile make one write. When the disk refuses, a log line says so and the store stays dirty, to try
    /// again at the next save. <see cref="Flush"/> waits for it.
    /// </summary>
    public void Save() => BackgroundWrites.Queue(FilePath, Snapshot, Refused);

    /// <summary>Waits until what <see cref="Save"/> asked for is on the disk, or refused.</summary>
    public void Flush() => BackgroundWrites.WaitFor(FilePath);

    internal List<string> KeysStartingWith(string prefix)
    {
        lock (gate)
        {
            var keys = new List<string>();
            foreach (var key in values.Keys)
            {
                if (key.StartsWith(prefix, StringComparison.Ordinal))
                {
                    keys.Add(key);
                }
            }

            return keys;
        }
    }

    private void Refused(Exception refusal)
    {
        lock (gate)
        {
            IsDirty = true;
        }

        Log.Error($"preferences: cannot save {FilePath}: {refusal.Message}");
    }

    /// <summary>Copies the file aside (its readable part stays in use) and reports it.</summary>
    internal void CopyAside(string reason) => SetAside(reason, move: false);

    private T Get<T>(string key, T fallback)
    {
        lock (gate)
        {
            return values.TryGetValue(key, out var value) && value is T typed ? typed : fallback;
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (gate)
        {
            values[key] = value;
            IsDirty = true;
        }
    }

    private void SetAside(string reason, bool move)
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        var stamp = Clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.damaged-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{FilePath}.damaged-{stamp}-{n}";
        }

        if (move)
        {
            File.Move(FilePath, aside);
        }
        else
        {
            File.Copy(FilePath, aside);
        }

        var damage = new DamagedFile(FilePath, aside, reason);
        Damage = damage;
        Log.Warning($"preferences: {FilePath} could not be read ({reason}); set aside as {aside}");
        FileSetAside?.Invoke(damage);
    }
}
