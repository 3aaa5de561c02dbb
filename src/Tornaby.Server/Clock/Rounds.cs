namespace Tornaby.Server;

/// <summary>
/// A piece of work run every period of real time on the thread pool, never two at once. A round that throws is
/// written to the server's log and the next one runs as usual; whatever a round meets while the server stops is
/// let go. Disposing stops the rounds and waits, a while at most, for the one under way, so that nothing reads the
/// database after it is closed.
/// </summary>
public sealed class Rounds : IDisposable
{
    /// <summary>Longest that disposing waits for the round under way.</summary>
    public static TimeSpan StopPatience { get; } = TimeSpan.FromSeconds(2);

    private readonly string name;
    private readonly Action round;
    private readonly Action<string> log;
    private readonly Timer ticker;
    private int busy;
    private volatile bool stopped;

    public Rounds(string name, TimeSpan period, Action round, Action<string> log)
    {
        this.name = name;
        this.round = round;
        this.log = log;
        ticker = new Timer(_ => RunOnce(), null, period, period);
    }

    /// <summary>Whether the rounds are stopping; a long round looks at it between its steps.</summary>
    public bool Stopped => stopped;

    /// <summary>Runs a round now, unless one is under way or the rounds have stopped.</summary>
    public void RunOnce()
    {
        if (stopped || Interlocked.Exchange(ref busy, 1) == 1)
        {
            return;
        }

        try
        {
            round();
        }
        catch (Exception exception) when (!stopped)
        {
            log($"{name} round failed: {exception.GetType().Name}: {exception.Message}");
        }
        catch (Exception)
        {
            // The server is stopping under the round.
        }
        finally
        {
            Volatile.Write(ref busy, 0);
        }
    }

    public void Dispose()
    {
        stopped = true;
        using (var ended = new ManualResetEvent(false))
        {
            if (ticker.Dispose(ended))
            {
                ended.WaitOne(StopPatience);
            }
        }

        // A round a test started by hand may still run.
        SpinWait.SpinUntil(() => Volatile.Read(ref busy) == 0, StopPatience);
    }
}
