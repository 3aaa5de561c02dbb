using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tornaby.Engine;

/// <summary>
/// The game's sounds by name, made from the recipes in one folder (NAME.json) on first use and kept.
/// A missing or broken sound is a fault: strict runs fail, play gets silence and a log line.
/// </summary>
public sealed class SoundBank
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    // Each sound is made once: a second thread that asks for a sound being made waits for it.
    private readonly Dictionary<string, Lazy<AudioClip>> clips = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    public SoundBank(string folder) => Folder = folder;

    /// <summary>The bank the game plays from; hosts point it at the content's sounds folder.</summary>
    public static SoundBank Default { get; set; } = new(Path.Combine(StorageFolders.FindContent(), "sounds"));

    public string Folder { get; }

    /// <summary>Every recipe in the folder and its subfolders, sorted.</summary>
    public IReadOnlyList<string> Names
    {
        get
        {
            if (!Directory.Exists(Folder))
            {
                return [];
            }

            // Recipes in subfolders are named by their path ("heroes/Changiz_ab1").
            var names = Directory.GetFiles(Folder, "*.json", SearchOption.AllDirectories)
                .Select(path => Path.ChangeExtension(Path.GetRelativePath(Folder, path), null).Replace('\\', '/'))
                .ToList();
            names.Sort(StringComparer.Ordinal);
            return names;
        }
    }

    /// <summary>Bytes of sound data the bank keeps.</summary>
    public long CachedBytes
    {
        get
        {
            lock (gate)
            {
                var bytes = 0L;
                foreach (var made in clips.Values)
                {
                    if (!made.IsValueCreated)
                    {
                        continue;
                    }

                    var clip = made.Value;
                    bytes += clip.Samples.LongLength * sizeof(short);
                }

                return bytes;
            }
        }
    }

    public bool Has(string name) => File.Exists(PathOf(name));

    /// <summary>The clip of that name; silence (not audible) and a fault when it is missing or cannot be made.</summary>
    public AudioClip Get(string name)
    {
        Lazy<AudioClip>? made;
        lock (gate)
        {
            if (!clips.TryGetValue(name, out made))
            {
                made = new Lazy<AudioClip>(() => Make(name));
                clips.Add(name, made);
            }
        }

        return made.Value;
    }

    /// <summary>The clip made on a worker, or at once when it is made already; null when the bank has no such sound.</summary>
    public Task<AudioClip?> FindAsync(string name)
    {
        lock (gate)
        {
            if (clips.TryGetValue(name, out var made) && made.IsValueCreated)
            {
                return Task.FromResult<AudioClip?>(made.Value);
            }
        }

        return Task.Run(() => Find(name));
    }

    /// <summary>The clip, or null without a fault when the bank has no such sound (optional sounds).</summary>
    public AudioClip? Find(string name) => Has(name) ? Get(name) : null;

    /// <summary>Makes every sound now, so the first play does not wait on a long loop.</summary>
    public void Preload()
    {
        foreach (var name in Names)
        {
            Get(name);
        }
    }

    /// <summary>
    /// Whether <see cref="PreloadAsync"/> makes every sound ahead. A driven client plays no sound aloud:
    /// it makes each when first played, instead of rendering all of them on a worker beside its neighbours.
    /// </summary>
    public static bool PreloadsAhead { get; set; } = true;

    /// <summary>Makes every sound on a worker thread; a loop takes a fraction of a second to render.</summary>
    public Task PreloadAsync() => PreloadsAhead ? Task.Run(Preload) : Task.CompletedTask;

    public static SoundRecipe ReadRecipe(string json) =>
        JsonSerializer.Deserialize<SoundRecipe>(json, Json) ?? throw new JsonException("the recipe is empty");

    private AudioClip Make(string name)
    {
        var path = PathOf(name);
        if (!File.Exists(path))
        {
            Strict.Fault("sound", $"no sound '{name}' in {Folder}");
            return AudioClip.Silent(name);
        }

        try
        {
            return Synthesizer.Render(name, ReadRecipe(File.ReadAllText(path)));
        }
        catch (Exception exception) when (exception is JsonException or FormatException or IOException)
        {
            Strict.Fault("sound", $"'{name}' cannot be made: {exception.Message}");
            return AudioClip.Silent(name);
        }
    }

    private string PathOf(string name) => Path.Combine(Folder, name + ".json");
}
