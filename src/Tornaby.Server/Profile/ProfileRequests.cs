using Tornaby.Server.Link;

namespace Tornaby.Server.Profile;

/// <summary>A request that changes the signed-in player's stored profile inside its transaction.</summary>
public static class ProfileRequests
{
    public static ProfileState Load(Request request) =>
        ProfileStore.Load(request.Data, request.Player.Uid) ?? throw new RequestRefused("no profile yet");

    public static void Save(Request request, ProfileState state) => ProfileStore.Save(request.Data, request.Player.Uid, state);

    /// <summary>The server's clock as the seconds the stored timers count in.</summary>
    public static double Now(Request request) => ProfileSection.Now(request);
}
