using System.Text.Json;
using Tornaby.Rules;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server;

/// <summary>
/// Watched videos and the reports of outside services. A watched video counts toward the day's cap; the
/// end screen's own video pays the gold the last battle offered, once, and no other video does. The
/// attribution data and the analytics device id are kept as first reported. None is answered.
/// </summary>
public static class VideoEvents
{
    public static void Register(EventRouter router) => router
        .On<NoPayload>(Events.OnRewardedVideoWatched, Watched)
        .On<NoPayload>(Events.EndGameVideoAdGold, EndScreenVideoWatched)
        .On<JsonElement>(Events.AppsFlyerAttributionData, (request, payload) =>
            PlatformStore.KeepFirst(request.Data, request.Player.Uid, "attribution", Bounded(payload.GetRawText())))
        .On<DeviceIdReport>(Events.AppMetricaDeviceID, (request, payload) =>
            PlatformStore.KeepFirst(request.Data, request.Player.Uid, "metrica_id", Bounded(payload.deviceID)));

    /// <summary>Offers the video gold of a won battle on its result.</summary>
    public static int? OfferOnResult(Microsoft.Data.Sqlite.SqliteTransaction data, string uid, int battleGold)
    {
        var gold = VideoReward.BattleEndGold(battleGold);
        PlatformStore.OfferVideoGold(data, uid, gold);
        return gold > 0 ? gold : null;
    }

    private static void Watched(Request request, NoPayload payload)
    {
        var day = request.Clock.GetUtcNow().ToUnixTimeSeconds() / 86400;
        if (PlatformStore.CountView(request.Data, request.Player.Uid, day, VideoReward.MaxViewsPerDay))
        {
            PlatformStore.KeepViewCredit(request.Data, request.Player.Uid);
        }
    }

    // The device adds the offered gold when it collects the battle's reward after this video.
    private static void EndScreenVideoWatched(Request request, NoPayload payload)
    {
        var uid = request.Player.Uid;
        var gold = PlatformStore.TakeVideoGold(request.Data, uid);
        if (gold > 0 && ProfileStore.Load(request.Data, uid) is { } state)
        {
            ProfileStore.Save(request.Data, uid, state with { Gold = state.Gold + gold });
        }
    }

    private static string Bounded(string text) => text.Length <= 4096 ? text : text[..4096];

}
