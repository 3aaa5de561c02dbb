using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.HeroOffers;

/// <summary>Reads and writes a player's offers on heroes inside a request's transaction.</summary>
public static class HeroOfferStore
{
    private static readonly PlayerDocuments<HeroOfferState> Documents = new("hero_offers");

    public static HeroOfferState? Load(SqliteTransaction data, string uid) => Documents.Load(data, uid);

    public static void Save(SqliteTransaction data, string uid, HeroOfferState state) => Documents.Save(data, uid, state);
}
