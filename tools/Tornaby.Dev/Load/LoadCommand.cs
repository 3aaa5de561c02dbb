/*
 * Turns three command-line options into one load run and flattens what the run measured into named
 * figures. The action checks the options first, so refused values end the command before a server
 * or folder is made. Otherwise it blocks on LoadRunner, which hands back a LoadResult; failures
 * are copied out before the figures, and the two helpers at the end read the server's stage
 * histograms for them.
 */
using System.CommandLine;
using Tornaby.Server.Hosting;

namespace Tornaby.Dev.Load;

/// <summary>
/// ./dev load --clients N --seconds S: many clients sign in again and again, each time with a few cheap requests,
/// at a server of its own on loopback; ends with sign-ins a second, the requests' latency and the server's cores.
/// </summary>
public static class LoadCommand
{
    /// <summary>
    /// Only builds the command; nothing runs until it is invoked. The lambda captures the three
    /// option objects, since they are also the keys that GetValue looks up in the parse result.
    /// </summary>
    public static Command Create()
    {
        var clients = new Option<int>("--clients") { Description = "Clients at once", DefaultValueFactory = _ => 200 };
        var seconds = new Option<int>("--seconds") { Description = "How long the clients keep signing in", DefaultValueFactory = _ => 20 };
        var requests = new Option<int>("--requests") { Description = "Requests each sign-in makes before the link closes", DefaultValueFactory = _ => 2 };
        var command = new Command("load", "Clients sign in and make cheap requests in a loop against a server on loopback, then report its pace") { clients, seconds, requests };
        // The number this lambda returns becomes the command's exit code, so each path has to end
        // in Report.
        command.SetAction(result =>
        {
            var (count, time, each) = (result.GetValue(clients), result.GetValue(seconds), result.GetValue(requests));
            // Built from the parsed values, so defaults are spelled out: "--clients 50" alone
            // gives "./dev load --clients 50 --seconds 20 --requests 2".
            var reproduce = $"./dev load --clients {count} --seconds {time} --requests {each}";
            var figures = new Figures();
            // Zero requests is a valid run that only signs in and closes. Zero clients would leave
            // no accounts to play, and zero seconds no timed part to divide by.
            if (count < 1 || time < 1 || each < 0)
            {
                figures.Fail("--clients and --seconds must be at least 1, --requests at least 0");
                return figures.Report(reproduce);
            }

            var run = new LoadRunner(count, TimeSpan.FromSeconds(time), each).RunAsync().GetAwaiter().GetResult();
            // At most ten are shown, because one cause can stop hundreds of clients; the
            // "failures" figure still carries the full count.
            foreach (var failure in run.Failures.Take(10))
            {
                figures.Fail(failure);
            }

            // Reached when time ran out before an answer came: a sign-in answered at or after the
            // end is not counted, and is no failure either. With failures present, they already
            // explain the zero.
            if (run.SignIns == 0 && run.Failures.Count == 0)
            {
                figures.Fail("no sign-in finished");
            }

            // The request, sign-in and lag figures are timed in this process, the stage figures by
            // the server itself. A stage with no histogram reads 0, while the writer's per-unit
            // and per-batch counters read -1 when not known. Percentiles over the bags take the
            // nearest rank: of 5 values, p50 is the third smallest.
            figures.Add("clients", count, "0").Add("seconds", run.Seconds, "0.0").Add("signins", run.SignIns, "0")
                .Add("signins_per_s", run.SignIns / run.Seconds, "0.0").Add("requests", run.Requests.Count, "0")
                .Add("request_p50_ms", LoadResult.Percentile(run.Requests, 0.50), "0.0").Add("request_p99_ms", LoadResult.Percentile(run.Requests, 0.99), "0.0")
                .Add("timecheck_p50_ms", LoadResult.Percentile(run.TimeChecks, 0.50), "0.0").Add("timecheck_p99_ms", LoadResult.Percentile(run.TimeChecks, 0.99), "0.0")
                .Add("quest_p50_ms", LoadResult.Percentile(run.QuestBooks, 0.50), "0.0").Add("quest_p99_ms", LoadResult.Percentile(run.QuestBooks, 0.99), "0.0")
                .Add("signin_p50_ms", LoadResult.Percentile(run.SignInTimes, 0.50), "0.0").Add("signin_p99_ms", LoadResult.Percentile(run.SignInTimes, 0.99), "0.0")
                .Add("server_stored_p50_ms", Stage(run, Stages.Stored, 0.50), "0.0").Add("server_stored_p99_ms", Stage(run, Stages.Stored, 0.99), "0.0")
                .Add("server_free_p99_ms", Stage(run, Stages.Free, 0.99), "0.0").Add("writer_queue_p50_ms", Stage(run, Stages.Queue, 0.50), "0.0").Add("writer_queue_p99_ms", Stage(run, Stages.Queue, 0.99), "0.0")
                .Add("held_p50_ms", Stage(run, Stages.Held, 0.50), "0.0").Add("resume_p50_ms", Stage(run, Stages.Resume, 0.50), "0.0").Add("resume_p99_ms", Stage(run, Stages.Resume, 0.99), "0.0").Add("read_p50_ms", Stage(run, Stages.Read, 0.50), "0.0").Add("read_p99_ms", Stage(run, Stages.Read, 0.99), "0.0")
                .Add("pool_p50_ms", Stage(run, Stages.Pool, 0.50), "0.00").Add("pool_p99_ms", Stage(run, Stages.Pool, 0.99), "0.0")
                .Add("send_p50_ms", Stage(run, Stages.Send, 0.50), "0.0").Add("send_p99_ms", Stage(run, Stages.Send, 0.99), "0.0")
                .Add("writer_unit_ms", run.Stages.GetValueOrDefault(Stages.Work)?.MeanMilliseconds ?? 0, "0.000").Add("writer_cpu_ms_per_unit", run.WriterCpuPerUnit, "0.000")
                .Add("writer_waited_ms_per_unit", run.WriterWaitedPerUnit, "0.000").Add("writer_blocked_per_batch", run.WriterBlockedPerBatch, "0.00").Add("writer_preempted_per_batch", run.WriterPreemptedPerBatch, "0.00")
                .Add("work_p99_ms", Stage(run, Stages.Work, 0.99), "0.00").Add("batch_p99_ms", Stage(run, Stages.Batch, 0.99), "0.0").Add("commit_p99_ms", Stage(run, Stages.Commit, 0.99), "0.0")
                .Add("sync_p50_ms", Stage(run, Stages.Sync, 0.50), "0.00").Add("sync_p99_ms", Stage(run, Stages.Sync, 0.99), "0.0").Add("checkpoints", run.Stages.GetValueOrDefault(Stages.Checkpoint)?.Count ?? 0, "0")
                .Add("gc_paused", run.CollectorPaused, "0.000").Add("gc_pause_p50_ms", Stage(run, Stages.Collect, 0.50), "0.0").Add("gc_pause_max_ms", Stage(run, Stages.Collect, 1.0), "0.0").Add("gc_per_s", run.CollectionsPerSecond, "0.0")
                .Add("gc_full", run.FullCollections, "0").Add("pool_threads", run.PoolThreads, "0").Add("allocated_kb_per_request", run.AllocatedPerRequest, "0").Add("batch_units", BatchUnits(run), "0.0")
                .Add("commit_p50_ms", Stage(run, Stages.Commit, 0.50), "0.00").Add("writer_busy", run.WriterBusy, "0.00")
                .Add("server_cpu_ms_per_request", run.ServerCpuPerRequest, "0.00")
                .Add("server_cores", run.ServerCores, "0.00").Add("client_cores", run.ClientCores, "0.00")
                .Add("client_lag_p50_ms", LoadResult.Percentile(run.ClientLags, 0.50), "0.0").Add("client_lag_p99_ms", LoadResult.Percentile(run.ClientLags, 0.99), "0.0")
                .Add("client_pool_p50_ms", run.ClientPool.Percentile(0.50), "0.00").Add("client_pool_p99_ms", run.ClientPool.Percentile(0.99), "0.0").Add("machine_load", run.MachineLoad, "0.0").Add("failures", run.Failures.Count, "0");
            return figures.Report(reproduce);
        });
        return command;
    }

    /// <summary>
    /// Gives 0 for a stage that is absent, as all are when the run ended before its timed part and
    /// left the dictionary empty.
    /// </summary>
    private static double Stage(LoadResult run, string stage, double share) => run.Stages.GetValueOrDefault(stage)?.Percentile(share) ?? 0;

    /// <summary>
    /// Mean units of work per batch: 700 units in 200 batches give 3.5, which the cast keeps from
    /// being cut to 3. The pattern rules out both a missing histogram and a division by zero. Work
    /// can be indexed directly because the runner fills in all stages together.
    /// </summary>
    private static double BatchUnits(LoadResult run) =>
        run.Stages.GetValueOrDefault(Stages.Batch) is { Count: > 0 } batches ? run.Stages[Stages.Work].Count / (double)batches.Count : 0;
}
