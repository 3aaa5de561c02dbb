/*
 * Checks how a server starts on a data folder: who may hold it, what a clash on the folder or port
 * reports, and how the certificate in it is kept, protected and pinned. The tests start real
 * servers, some through TestServer and some directly through GameServer where the test itself must
 * own the folder. In the latter case the server is disposed before the folder is deleted.
 */
using System.Security.Authentication;
using Tornaby.Server.Hosting;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Tests;

public sealed class DataFolderTests
{
    [Fact]
    public async Task A_second_server_on_the_same_data_folder_is_refused_plainly()
    {
        await using var server = await TestServer.StartAsync();

        var refused = await Assert.ThrowsAsync<ServerStartException>(() => GameServer.StartAsync(new ServerOptions { DataFolder = server.Folder }));

        Assert.Contains("another server is already using the data folder", refused.Message, StringComparison.Ordinal);
        // Connecting after the refusal shows that the failed start did not disturb the server
        // already running.
        await using var link = await server.ConnectAsync();
    }

    [Fact]
    public async Task A_port_in_use_is_refused_plainly()
    {
        await using var server = await TestServer.StartAsync();
        var folder = TestServer.NewFolder();
        try
        {
            // The folder is a fresh one, so the address taken by the first server is the only
            // thing that can clash.
            var refused = await Assert.ThrowsAsync<ServerStartException>(() => GameServer.StartAsync(new ServerOptions { DataFolder = folder, Listen = server.Server.Address }));
            Assert.Contains($"cannot listen on {server.Server.HostPort}", refused.Message, StringComparison.Ordinal);

            // The refused server let go of its folder.
            await using var other = await GameServer.StartAsync(new ServerOptions { DataFolder = folder });
        }
        finally
        {
            // The server started last in the try block is disposed as that block ends, so nothing
            // holds the folder by now.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task The_certificate_is_made_once_and_kept()
    {
        var folder = TestServer.NewFolder();
        string first;
        await using (var server = await GameServer.StartAsync(new ServerOptions { DataFolder = folder }))
        {
            first = server.Fingerprint;
            // SHA-256 gives 32 bytes, hence 64 hexadecimal digits, here in upper case.
            Assert.Matches("^[0-9A-F]{64}$", first);
        }

        // This second start finds the folder left by the first, so an equal fingerprint means the
        // certificate was loaded and not made anew.
        var again = await GameServer.StartAsync(new ServerOptions { DataFolder = folder });
        try
        {
            Assert.Equal(first, again.Fingerprint);
            Assert.Equal($"listening {again.HostPort} sha256={first}", again.ListeningLine);
        }
        finally
        {
            await again.DisposeAsync();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_new_data_folder_and_the_certificate_key_are_for_the_owner_alone()
    {
        var parent = TestServer.NewFolder();
        // The data folder is a child path that does not exist yet, so the server has to create it
        // and its mode is the server's doing.
        var folder = Path.Combine(parent, "data");
        try
        {
            await using (await GameServer.StartAsync(new ServerOptions { DataFolder = folder }))
            {
                Assert.True(File.Exists(Path.Combine(folder, "tornaby.db")));
            }

            if (!OperatingSystem.IsWindows())
            {
                // Unix modes do not exist on Windows, hence the check above. The folder is 0700,
                // as entering it needs the execute bit, and the certificate file is 0600.
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, ServerCertificate.FileName)));
            }
        }
        finally
        {
            Directory.Delete(parent, recursive: true);
        }
    }

    [Fact]
    public async Task A_client_pinned_to_another_certificate_refuses_the_server()
    {
        await using var server = await TestServer.StartAsync();
        // Sixty-four digits have the shape of a real fingerprint, so the refusal comes from the
        // comparison and not from a malformed pin.
        var wrong = new string('A', 64);

        var refused = await Assert.ThrowsAnyAsync<Exception>(() => LinkClient.ConnectAsync(server.Server.HostPort, wrong));

        // The TLS failure may arrive bare or wrapped, so the exception and two levels of inner
        // exceptions are looked at.
        Assert.True(refused is AuthenticationException || refused.InnerException is AuthenticationException
            || refused.InnerException?.InnerException is AuthenticationException, refused.ToString());
    }
}
