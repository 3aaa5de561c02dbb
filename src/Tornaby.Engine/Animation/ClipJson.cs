using System.Text.Json;

namespace Tornaby.Engine.Animation;

/// <summary>
/// The clip file format (content/clips/NAME.json):
/// <code>
/// { "length": 0.2, "loop": false,
///   "tracks": [
///     { "path": "", "property": "scale", "keys": [[0, 0.6], [0.14, 1.06], [0.2, 1]] },
///     { "path": "Body/Head", "property": "rotation", "mode": "linear", "keys": [[0, 0], [0.5, 8, 0, 0]] },
///     { "path": "Lid", "property": "sprite", "sprites": [[0, "chest_shut"], [0.4, "chest_open"]] },
///     { "path": "Bar", "property": "float", "component": "Slider", "name": "Value", "keys": [[0, 0], [1, 1]] },
///     { "property": "parameter", "name": "value", "keys": [[0, 0], [1, 1]] } ],
///   "events": [ { "time": 0.2, "method": "OnOpened" }, { "time": 0.1, "method": "ShowChest", "int": 2 } ] }
/// </code>
/// A key is [time, value] (smooth keys get tangents that never overshoot) or [time, value, in, out].
/// Properties: x, y, position (x and y from [t, x, y]), rotation, scale (both axes), scaleX, scaleY,
/// r, g, b, alpha, groupAlpha, active, sprite, fill, float, parameter. Modes: smooth, linear, constant.
/// "relative": true makes a track's keys offsets from the rest pose (factors for scale), so one clip
/// moves any figure. An event argument is "int", "float" or "string"; an event may give several of them.
/// </summary>
public static class ClipJson
{
    private static readonly Dictionary<string, TrackProperty[]> Properties = new(StringComparer.OrdinalIgnoreCase)
    {
        ["x"] = [TrackProperty.PositionX],
        ["y"] = [TrackProperty.PositionY],
        ["rotation"] = [TrackProperty.Rotation],
        ["scale"] = [TrackProperty.ScaleX, TrackProperty.ScaleY],
        ["scaleX"] = [TrackProperty.ScaleX],
        ["scaleY"] = [TrackProperty.ScaleY],
        ["r"] = [TrackProperty.ColorR],
        ["g"] = [TrackProperty.ColorG],
        ["b"] = [TrackProperty.ColorB],
        ["alpha"] = [TrackProperty.Alpha],
        ["groupAlpha"] = [TrackProperty.GroupAlpha],
        ["active"] = [TrackProperty.Active],
        ["fill"] = [TrackProperty.FillAmount],
        ["float"] = [TrackProperty.Float],
        ["parameter"] = [TrackProperty.Parameter],
    };

    /// <summary>Reads a clip; throws <see cref="FormatException"/> with the reason when it is malformed.</summary>
    public static AnimationClip Parse(string name, string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            return Read(name, document.RootElement);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            throw new FormatException($"clip '{name}': {exception.Message}", exception);
        }
    }

    private static AnimationClip Read(string name, JsonElement root)
    {
        var clip = new AnimationClip(
            name,
            root.TryGetProperty("length", out var length) ? length.GetSingle() : -1f,
            root.TryGetProperty("loop", out var loop) && loop.GetBoolean());
        if (root.TryGetProperty("tracks", out var tracks))
        {
            foreach (var track in tracks.EnumerateArray())
            {
                ReadTrack(clip, track);
            }
        }

        if (root.TryGetProperty("events", out var events))
        {
            foreach (var item in events.EnumerateArray())
            {
                clip.AddEvent(new ClipEvent(item.GetProperty("time").GetSingle(), item.GetProperty("method").GetString()!, Argument(item)));
            }
        }

        return clip;
    }

    private static void ReadTrack(AnimationClip clip, JsonElement track)
    {
        var path = track.TryGetProperty("path", out var p) ? p.GetString() ?? "" : "";
        var property = track.GetProperty("property").GetString() ?? "";
        if (property.Equals("sprite", StringComparison.OrdinalIgnoreCase))
        {
            var sprites = new List<(float, string)>();
            foreach (var key in track.GetProperty("sprites").EnumerateArray())
            {
                sprites.Add((key[0].GetSingle(), key[1].GetString() ?? ""));
            }

            clip.AddTrack(new ClipTrack(path, sprites));
            return;
        }

        var mode = ReadMode(track, property);
        var component = track.TryGetProperty("component", out var c) ? c.GetString() ?? "" : "";
        var valueName = track.TryGetProperty("name", out var n) ? n.GetString() ?? "" : "";
        var relative = track.TryGetProperty("relative", out var r) && r.GetBoolean();
        if (property.Equals("position", StringComparison.OrdinalIgnoreCase))
        {
            clip.AddTrack(new ClipTrack(path, TrackProperty.PositionX, ReadCurve(track, mode, 1), component, valueName) { Relative = relative });
            clip.AddTrack(new ClipTrack(path, TrackProperty.PositionY, ReadCurve(track, mode, 2), component, valueName) { Relative = relative });
            return;
        }

        if (!Properties.TryGetValue(property, out var targets))
        {
            throw new InvalidOperationException($"unknown property '{property}'");
        }

        foreach (var target in targets)
        {
            clip.AddTrack(new ClipTrack(path, target, ReadCurve(track, mode, 1), component, valueName) { Relative = relative });
        }
    }

    private static KeyMode ReadMode(JsonElement track, string property)
    {
        if (!track.TryGetProperty("mode", out var mode))
        {
            return property.Equals("active", StringComparison.OrdinalIgnoreCase) ? KeyMode.Constant : KeyMode.Smooth;
        }

        return mode.GetString() switch
        {
            "linear" => KeyMode.Linear,
            "constant" => KeyMode.Constant,
            "smooth" => KeyMode.Smooth,
            var other => throw new InvalidOperationException($"unknown mode '{other}'"),
        };
    }

    /// <summary>Keys [t, v] or [t, v, in, out]; <paramref name="column"/> picks v (2 for a position's y).</summary>
    private static AnimationCurve ReadCurve(JsonElement track, KeyMode mode, int column)
    {
        var curve = new AnimationCurve();
        var explicitTangents = false;
        foreach (var key in track.GetProperty("keys").EnumerateArray())
        {
            var time = key[0].GetSingle();
            var value = key[column].GetSingle();
            if (column == 1 && key.GetArrayLength() >= 4)
            {
                explicitTangents = true;
                curve.AddKey(new Keyframe(time, value, key[2].GetSingle(), key[3].GetSingle(), mode));
            }
            else
            {
                curve.AddKey(new Keyframe(time, value, 0f, 0f, mode));
            }
        }

        return explicitTangents || mode == KeyMode.Constant ? curve : curve.SmoothTangents();
    }

    private static object? Argument(JsonElement item)
    {
        var hasInt = item.TryGetProperty("int", out var i);
        var hasFloat = item.TryGetProperty("float", out var f);
        var hasString = item.TryGetProperty("string", out var s);
        if ((hasInt ? 1 : 0) + (hasFloat ? 1 : 0) + (hasString ? 1 : 0) > 1)
        {
            return new ClipValues(hasInt ? i.GetInt32() : 0, hasFloat ? f.GetSingle() : 0f, hasString ? s.GetString() ?? "" : "");
        }

        if (hasInt)
        {
            return i.GetInt32();
        }

        if (hasFloat)
        {
            return f.GetSingle();
        }

        return hasString ? s.GetString() : null;
    }
}
