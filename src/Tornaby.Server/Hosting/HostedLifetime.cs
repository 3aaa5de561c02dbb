using Microsoft.Extensions.Hosting;

namespace Tornaby.Server.Hosting;

/// <summary>
/// The lifetime of a server embedded in another program: it leaves the process's stop signals to that
/// program, which stops the server itself.
/// </summary>
internal sealed class HostedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
