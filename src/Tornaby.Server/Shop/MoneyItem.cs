using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Link;

namespace Tornaby.Server.Shop;

/// <summary>
/// What a feature other than the shop sells for money: its price now, none while it is not for sale, and its credit
/// for a paid order. The credit stores its change in the transaction and fills the "buyconfirm" it is handed; it
/// refuses with <see cref="RequestRefused"/> before storing anything. The request is the buyer's link when the
/// receipt came through it, none when the web checkout paid; then what it tells other players goes into the
/// pushes sent after that payment's commit.
/// </summary>
public sealed record MoneyItem(
    Func<SqliteTransaction, string, double, int?> Price,
    Action<SqliteTransaction, string, double, JsonObject, Request?, LaterPushes?> Credit);
