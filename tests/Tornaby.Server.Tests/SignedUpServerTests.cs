using System.Text.Json.Nodes;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Tests;

/// <summary>
/// Requests of one new player against a live server over the shipped game data: the server starts in a fresh
/// folder before each test, the player signs up on a link of its own, and both go after the test.
/// </summary>
public abstract class SignedUpServerTests(string device) : IAsyncLifetime
{
    protected string Folder { get; } = TestServer.NewFolder();

    protected TestServer Server { get; private set; } = null!;

    protected LinkClient Link { get; private set; } = null!;

    protected string Uid { get; private set; } = "";

    /// <summary>The server's answer to the sign-up.</summary>
    protected JsonObject Login { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        Server = await TestServer.StartAsync(Folder, GameDataFolder.Shipped());
        Link = await OpenAsync();
        Login = await Link.SignUpAsync(device);
        Uid = Login["UID"]!.GetValue<string>();
    }

    public async Task DisposeAsync()
    {
        await Link.DisposeAsync();
        await Server.DisposeAsync();
    }

    /// <summary>A link of its own to the server, not yet signed in.</summary>
    protected async Task<LinkClient> OpenAsync() => (await LinkClient.OpenAsync(Server.Server.HostPort, Server.Server.Fingerprint)).Link;

    /// <summary>A new link signs the player in, as a device does at each start.</summary>
    protected async Task<JsonObject> SignInAgainAsync()
    {
        await Link.DisposeAsync();
        Link = await OpenAsync();
        return await Link.SignInAsync(Uid, device);
    }

    /// <summary>Stops the server as a crash would leave it (the data folder stays), starts it again and signs in.</summary>
    protected async Task<JsonObject> RestartAsync()
    {
        await Link.DisposeAsync();
        await Server.Server.DisposeAsync();
        Server = await TestServer.StartAsync(Folder, GameDataFolder.Shipped());
        Link = await OpenAsync();
        return await Link.SignInAsync(Uid, device);
    }

    /// <summary>Waits until every request sent so far has run; returns the refusals heard meanwhile.</summary>
    protected async Task<List<string>> Barrier()
    {
        await Link.EmitAsync("loadshop");
        var refusals = new List<string>();
        while (await Link.ReceiveAsync() is { } frame && !frame.StartsWith("42[\"shopitems\"", StringComparison.Ordinal))
        {
            // Quest progress notices come beside the answers; they are no refusal.
            if (!frame.StartsWith("42[\"questUpdate\"", StringComparison.Ordinal))
            {
                refusals.Add(frame);
            }
        }

        return refusals;
    }

    protected ProfileState Stored() => Server.Server.Context.Database.Run(data => ProfileStore.Load(data, Uid)!);

    protected void Change(Func<ProfileState, ProfileState> change) => Server.Server.Context.Database.Run(data =>
    {
        ProfileStore.Save(data, Uid, change(ProfileStore.Load(data, Uid)!));
        return 0;
    });
}
