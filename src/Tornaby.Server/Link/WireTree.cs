using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tornaby.Server.Link;

/// <summary>
/// An answer or push record of the wire contract as the tree a frame carries: its members in the record's order,
/// by their wire names, nulls written as null unless the record leaves them out.
/// </summary>
public static class WireTree
{
    private static readonly JsonSerializerOptions Writing = new();

    public static JsonObject Of<T>(T record)
        where T : class =>
        JsonSerializer.SerializeToNode(record, record.GetType(), Writing)!.AsObject();

    /// <summary>A list of records as the array a frame carries, each as <see cref="Of{T}"/> writes it.</summary>
    public static JsonArray OfList<T>(IReadOnlyList<T> records)
        where T : class =>
        JsonSerializer.SerializeToNode(records, Writing)!.AsArray();

    /// <summary>The record as the text of the tree <see cref="Of"/> makes, with no tree made on the way.</summary>
    public static string Text(object record) => JsonSerializer.Serialize(record, record.GetType(), Writing);

    /// <summary>Writes the record as <see cref="Of"/> makes its tree, straight onto the writer.</summary>
    public static void Write(Utf8JsonWriter writer, object record) =>
        JsonSerializer.Serialize(writer, record, record.GetType(), Writing);
}
