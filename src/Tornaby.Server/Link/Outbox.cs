using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Tornaby.Server.Link;

/// <summary>
/// What a request sends and changes on its link, held back until its transaction has committed. Frames are
/// written out only then, outside the writer, so a pushed object is the frame's and is not changed after.
/// </summary>
internal sealed class Outbox
{
    public List<Outgoing> Frames { get; } = [];

    public Player? SignedIn { get; set; }

    public bool Answered { get; set; }

    /// <summary>Reads after the commit, on a read-only transaction, before the frames are written.</summary>
    public List<Action<SqliteTransaction>> Reads { get; } = [];

    public List<Action> AfterSent { get; } = [];

    /// <summary>
    /// An acknowledgement (<see cref="AckId"/> at least 0) or a push of <see cref="Name"/>, with its object, or with
    /// what builds it when the frame is written, or with a record of the wire contract written out as it stands.
    /// </summary>
    public readonly record struct Outgoing(int AckId, string? Name, JsonObject? Data, Func<JsonObject>? Build = null, object? Record = null)
    {
        public string Text()
        {
            var data = Record is { } record ? WireTree.Of(record) : Build is { } build ? build() : Data;
            return Name is null ? FrameCodec.Ack(AckId, data!) : FrameCodec.Event(Name, data);
        }

        /// <summary>Writes the frame as <see cref="Text"/> makes it, in UTF-8 straight from its object or record.</summary>
        public void WriteTo(IBufferWriter<byte> output, Utf8JsonWriter json)
        {
            if (Record is { } record)
            {
                FrameCodec.Write(output, json, Name is null ? AckId : -1, Name, record);
                return;
            }

            FrameCodec.Write(output, json, Name is null ? AckId : -1, Name, Build is { } build ? build() : Data);
        }
    }
}
