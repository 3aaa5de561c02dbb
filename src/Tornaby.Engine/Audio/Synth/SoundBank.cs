using System.Text.Json;
using System.Text.Json.Serialization;
using Tornaby.Engine.Core;
using Tornaby.Engine.Storage;

namespace Tornaby.Engine.Audio.Synth;

/// <summary>
/// The game's sounds by name, made from the recipes in one folder (NAME.json) on first use. Those made ahead
/// for the whole run are kept; any other is made for the scene that plays it and may go with that scene.
/// A missing or broken sound is a fault: strict runs fail, play gets silence and a log line.
/// </summary>
public sealed class SoundBank
{
    // Recipes are read through readers made at build time. The reader made at run time by reflection keeps what it
    // makes for each type in one cache for the whole process, swept only when that cache is next used, so a game
    // loaded apart to be unloaded (a driven client of the tools) stayed in memory whenever nothing read JSON after it.
    private static readonly JsonSerializerOptions Json = new()
    {
        TypeInfoResolver = SoundRecipeJson.Default,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    // Each sound is made once: a second thread that asks for a sound being made waits for it.
    private readonly Dictionary<string, Lazy<AudioClip>> clips = new(StringComparer.Ordinal);
    private readonly Lock gate = new();
    private readonly HashSet<string> kept = new(StringComparer.Ordinal);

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

    /// <summary>Makes now, and keeps for the whole run, every sound that <paramref name="shared"/> picks by name.</summary>
    public void Preload(Func<string, bool> shared)
    {
        var names = Names.Where(shared).ToList();
        lock (gate)
        {
            kept.UnionWith(names);
        }

        foreach (var name in names)
        {
            Get(name);
        }
    }

    /// <summary>
    /// Whether sounds are made ahead on workers. A driven client plays no sound aloud: it makes each when
    /// first played, instead of rendering all of them on a worker beside its neighbours.
    /// </summary>
    public static bool PreloadsAhead { get; set; } = true;

    /// <summary>Makes the sounds <paramref name="shared"/> picks on a worker thread; a loop takes a fraction of a second to render.</summary>
    public Task PreloadAsync(Func<string, bool> shared) => PreloadsAhead ? Task.Run(() => Preload(shared)) : Task.CompletedTask;

    /// <summary>
    /// Makes on a worker the sounds whose names start with <paramref name="prefix"/> (a hero's, as its battle
    /// begins), so that their first play does not wait; they are the scene's, not kept for the run.
    /// </summary>
    public Task MakeAheadAsync(string prefix)
    {
        if (!PreloadsAhead)
        {
            return Task.CompletedTask;
        }

        return Task.Run(() =>
        {
            foreach (var name in Names.Where(name => name.StartsWith(prefix, StringComparison.Ordinal)))
            {
                Get(name);
            }
        });
    }

    /// <summary>Lets go of every sound not kept for the run (a closed scene's loop, its heroes'); a later play makes it again.</summary>
    public void ReleaseSceneSounds()
    {
        lock (gate)
        {
            foreach (var name in clips.Keys.Where(name => !kept.Contains(name)).ToList())
            {
                clips.Remove(name);
            }
        }
    }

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

/// <summary>
/// The recipes' readers, made at build time; the bank's options set the spelling and the rules. The records' members
/// are settable, so a member a recipe leaves out keeps its default.
/// </summary>
[JsonSerializable(typeof(SoundRecipe))]
internal sealed partial class SoundRecipeJson : JsonSerializerContext;
