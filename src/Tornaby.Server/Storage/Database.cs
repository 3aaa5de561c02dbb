using Microsoft.Data.Sqlite;

namespace Tornaby.Server.Storage;

/// <summary>
/// The server's SQLite file in write-ahead mode. Work runs one unit at a time, each in its own transaction,
/// and a unit's changes are on disk when <see cref="Run{T}"/> returns: a killed server keeps every answered request.
/// </summary>
public sealed class Database : IDisposable
{
    private const string FileName = "tornaby.db";
    private readonly SqliteConnection connection;
    private readonly Lock gate = new();

    private Database(SqliteConnection connection) => this.connection = connection;

    public static Database Open(string folder)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode=WAL; PRAGMA synchronous=FULL; PRAGMA foreign_keys=ON; PRAGMA busy_timeout=5000;");
            var database = new Database(connection);
            database.Upgrade();
            return database;
        }
        catch (SqliteException exception)
        {
            connection.Dispose();
            throw new ServerStartException($"the database in {folder} cannot be opened: {exception.Message}", exception);
        }
    }

    /// <summary>Runs one unit of work in a transaction; it commits when the work returns and rolls back when it throws.</summary>
    public T Run<T>(Func<SqliteTransaction, T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var result = work(transaction);
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            connection.Dispose();
        }
    }

    private void Upgrade()
    {
        var seen = Convert.ToInt32(Scalar(connection, "PRAGMA user_version"), System.Globalization.CultureInfo.InvariantCulture);
        for (var step = seen; step < Schema.Steps.Length; step++)
        {
            Run(transaction =>
            {
                Execute(connection, Schema.Steps[step], transaction);
                Execute(connection, $"PRAGMA user_version={step + 1}", transaction);
                return 0;
            });
        }
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
