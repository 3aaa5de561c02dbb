using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Tornaby.Server.Storage;

/// <summary>Short forms for parameterised statements inside a request's transaction.</summary>
public static class Sql
{
    // Each connection keeps its statements prepared; one thread at a time holds a connection.
    private static readonly ConditionalWeakTable<SqliteConnection, Dictionary<string, SqliteCommand>> Prepared = [];

    public static SqliteCommand Command(this SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        var command = transaction.Connection!.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        Bind(command, parameters);
        return command;
    }

    /// <summary>Runs a statement that returns no rows, on a command the connection keeps prepared for it.</summary>
    public static int Execute(this SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters) =>
        Kept(transaction, sql, parameters).ExecuteNonQuery();

    /// <summary>The first column of a statement's first row, or null, on a command the connection keeps prepared.</summary>
    public static object? Scalar(this SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters) =>
        Kept(transaction, sql, parameters).ExecuteScalar();

    private static SqliteCommand Kept(SqliteTransaction transaction, string sql, (string Name, object? Value)[] parameters)
    {
        var connection = transaction.Connection!;
        var commands = Prepared.GetOrCreateValue(connection);
        if (!commands.TryGetValue(sql, out var command))
        {
            command = connection.CreateCommand();
            command.CommandText = sql;
            commands.Add(sql, command);
        }

        command.Transaction = transaction;
        command.Parameters.Clear();
        Bind(command, parameters);
        return command;
    }

    private static void Bind(SqliteCommand command, (string Name, object? Value)[] parameters)
    {
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }
    }
}
