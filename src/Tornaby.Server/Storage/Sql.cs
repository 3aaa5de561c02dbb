using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Tornaby.Server.Storage;

/// <summary>Short forms for parameterised statements inside a request's transaction.</summary>
/// <remarks>
/// Preparing a statement costs more than running most of ours, so each connection keeps one prepared command per
/// statement text and lends it out again; one thread at a time holds a connection. A command comes back when its
/// user disposes it; while it is out, the same text gets a command of its own, prepared afresh.
/// </remarks>
public static class Sql
{
    /// <summary>The most statement texts a connection keeps prepared; past it, new texts are prepared each time.</summary>
    private const int MaxKept = 512;

    private static readonly ConditionalWeakTable<SqliteConnection, Dictionary<string, KeptCommand>> Prepared = [];

    /// <summary>A command for a statement, to dispose when done with it (and with its reader).</summary>
    public static SqliteCommand Command(this SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters) =>
        Lend(transaction, sql, parameters);

    /// <summary>Runs a statement that returns no rows.</summary>
    public static int Execute(this SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Lend(transaction, sql, parameters);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of a statement's first row, or null.</summary>
    public static object? Scalar(this SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Lend(transaction, sql, parameters);
        return command.ExecuteScalar();
    }

    private static SqliteCommand Lend(SqliteTransaction transaction, string sql, (string Name, object? Value)[] parameters)
    {
        var connection = transaction.Connection!;
        var commands = Prepared.GetOrCreateValue(connection);
        SqliteCommand command;
        if (commands.TryGetValue(sql, out var kept))
        {
            command = kept.Lent ? connection.CreateCommand() : kept.Lend();
        }
        else if (commands.Count < MaxKept)
        {
            kept = new KeptCommand(commands, sql) { Connection = connection, CommandText = sql };
            commands.Add(sql, kept);
            command = kept.Lend();
        }
        else
        {
            command = connection.CreateCommand();
        }

        command.CommandText = sql;
        command.Transaction = transaction;
        command.Parameters.Clear();
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }

        return command;
    }

    /// <summary>
    /// A command its connection keeps prepared: disposing it hands it back instead of finalising its statements,
    /// which go when the connection closes.
    /// </summary>
    private sealed class KeptCommand(Dictionary<string, KeptCommand> owner, string sql) : SqliteCommand
    {
        private SqliteDataReader? reader;

        public bool Lent { get; private set; }

        public KeptCommand Lend()
        {
            Lent = true;
            return this;
        }

        public override SqliteDataReader ExecuteReader(System.Data.CommandBehavior behavior) => reader = base.ExecuteReader(behavior);

        protected override void Dispose(bool disposing)
        {
            if (!Lent)
            {
                return;
            }

            if (reader is { IsClosed: false })
            {
                // Its reader outlives it: let it go as an ordinary command, and prepare the text again next time.
                owner.Remove(sql);
                base.Dispose(disposing);
                return;
            }

            reader = null;
            Transaction = null;
            Lent = false;
        }
    }
}
