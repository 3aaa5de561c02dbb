/*
 * Reads the preferences file into the in-memory values and turns those values back into bytes for
 * a save. Load removes a leftover side file, then lets Parse fill the dictionary; content that
 * does not parse is moved aside and the store starts empty. In the other direction, Save queues
 * Snapshot, which copies the values under the lock and serialises the copy outside it.
 */
using System.Text.Json;
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Storage;

/// <summary>The file: {"int": {...}, "float": {...}, "string": {...}}, each key in one section.</summary>
public sealed partial class Preferences
{
    private void Load()
    {
        var side = AtomicFile.SidePath(FilePath);
        if (File.Exists(side))
        {
            // A save that never reached its rename: the old file is the truth.
            File.Delete(side);
        }

        // No file is an ordinary first start: the store is empty and nothing is reported.
        if (!File.Exists(FilePath))
        {
            return;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The file could not be read, which says nothing about its content, so it stays in
            // place and Damage is not set.
            Log.Error($"preferences: cannot read {FilePath}: {exception.Message}");
            return;
        }

        try
        {
            Parse(bytes);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            // Parse may have stored some entries before it threw; clearing them avoids keeping
            // half a file.
            values.Clear();
            SetAside(exception.Message, move: true);
        }
    }

    private void Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        foreach (var section in document.RootElement.EnumerateObject())
        {
            foreach (var entry in section.Value.EnumerateObject())
            {
                // Each value is boxed as its section's type, and Get gives the fallback on a type
                // mismatch, so the section decides which getter finds the key. A name occurring
                // twice keeps its last value.
                values[entry.Name] = section.Name switch
                {
                    "int" => entry.Value.GetInt32(),
                    "float" => entry.Value.GetSingle(),
                    "string" => entry.Value.GetString() ?? throw new FormatException($"'{entry.Name}' is null"),
                    _ => throw new FormatException($"unknown section '{section.Name}'"),
                };
            }
        }
    }

    // The values as they are now, taken under the lock and written out of it, so the game waits only for the copy.
    private byte[] Snapshot()
    {
        Dictionary<string, object> copy;
        lock (gate)
        {
            copy = new Dictionary<string, object>(values, StringComparer.Ordinal);
            // Cleared in the same lock as the copy, so a later Set marks the store dirty again;
            // Refused restores the flag when the write fails.
            IsDirty = false;
        }

        return Serialise(copy);
    }

    private static byte[] Serialise(Dictionary<string, object> values)
    {
        // Sorting makes equal values give equal files, whatever order they were set in.
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            WriteSection<int>(writer, "int", values, keys, static (w, k, v) => w.WriteNumber(k, v));
            WriteSection<float>(writer, "float", values, keys, static (w, k, v) => w.WriteNumber(k, v));
            WriteSection<string>(writer, "string", values, keys, static (w, k, v) => w.WriteString(k, v));
            writer.WriteEndObject();
        }

        // The writer has to be disposed first, since that flushes its last bytes into the buffer.
        return buffer.ToArray();
    }

    /// <summary>
    /// Picks the entries whose boxed type is T. A section without entries is still written, as an
    /// empty object.
    /// </summary>
    private static void WriteSection<T>(Utf8JsonWriter writer, string name, Dictionary<string, object> values, List<string> keys, Action<Utf8JsonWriter, string, T> write)
    {
        writer.WriteStartObject(name);
        foreach (var key in keys)
        {
            if (values[key] is T value)
            {
                write(writer, key, value);
            }
        }

        writer.WriteEndObject();
    }
}
