using System.Globalization;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server;

/// <summary>
/// The link's clock events. The time check answers how far the device clock is from the server's, with
/// the device's time-zone offset from sign-in taken out, so the answer stays steady while both clocks run.
/// </summary>
public static class TimeEvents
{
    public static void Register(EventRouter router) => router
        .On<TimeCheckRequest>(Events.GetTimeDif, TimeDifference, stored: false)
        .On<double>(Events.Latency, (request, milliseconds) => request.Link.Latency = milliseconds, beforeSignIn: true, stored: false)
        .On<PauseNote>(Events.Pause, (request, note) => request.Link.Paused = note.Pause, beforeSignIn: true, stored: false);

    /// <summary>Device seconds minus server seconds, both as the wall clock reads in UTC.</summary>
    public static long Difference(long localSeconds, long offsetMilliseconds, DateTimeOffset serverNow) =>
        localSeconds - (offsetMilliseconds / 1000) - serverNow.ToUnixTimeSeconds();

    private static void TimeDifference(Request request, TimeCheckRequest payload)
    {
        if (!long.TryParse(payload.ClientTime, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var local))
        {
            throw new RequestRefused("clientTime is whole seconds written as text");
        }

        var difference = Difference(local, request.Link.TimeOffset, request.Clock.GetUtcNow());
        request.Answer(new TimeDifAnswer(difference));
    }
}
