using System.Globalization;
using System.Text.Json.Nodes;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Pages.News;

/// <summary>
/// The content folder's news, newest first: each item has the day it comes out ("date", year-month-day) and a
/// version per language. A player gets an item only once that day has begun on every clock of the world, so
/// no reader sees a date after their own today; each version carries the day written in its language's calendar.
/// </summary>
public sealed class NewsList(IReadOnlyList<(DateOnly Day, JsonObject Item)> items)
{
    /// <summary>How far behind UTC the latest clock of the world runs.</summary>
    public static readonly TimeSpan LatestClock = TimeSpan.FromHours(12);

    public static NewsList None { get; } = new([]);

    /// <summary>Reads the document's "news" array; an item without a readable day stops the start.</summary>
    public static NewsList Read(JsonObject? document)
    {
        var items = new List<(DateOnly, JsonObject)>();
        foreach (var node in document?["news"] as JsonArray ?? [])
        {
            if (node is not JsonObject source
                || source["date"] is not JsonValue date
                || !date.TryGetValue<string>(out var text)
                || !DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
            {
                throw new ServerStartException("server content News: every item needs its date as year-month-day");
            }

            var item = (JsonObject)source.DeepClone();
            item.Remove("date");
            items.Add((day, item));
        }

        return new NewsList(items);
    }

    /// <summary>The items out at <paramref name="now"/>, each version dated in its language.</summary>
    public JsonArray At(DateTimeOffset now)
    {
        var today = DateOnly.FromDateTime((now - LatestClock).UtcDateTime);
        var list = new JsonArray();
        foreach (var (day, source) in items)
        {
            if (day > today)
            {
                continue;
            }

            var item = (JsonObject)source.DeepClone();
            foreach (var (language, version) in item)
            {
                if (version is JsonObject text)
                {
                    text["date"] = Written(language, day);
                }
            }

            list.Add(item);
        }

        return list;
    }

    // Persian readers count by the solar year; the client gives the digits of the reader's script.
    private static string Written(string language, DateOnly day)
    {
        if (language != "FA")
        {
            return day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        }

        var calendar = new PersianCalendar();
        var moment = day.ToDateTime(TimeOnly.MinValue);
        return string.Create(CultureInfo.InvariantCulture, $"{calendar.GetYear(moment):0000}/{calendar.GetMonth(moment):00}/{calendar.GetDayOfMonth(moment):00}");
    }
}
