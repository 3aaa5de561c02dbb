using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tornaby.Dev.Kill;

/// <summary>A program of ours run as its own process, its output read line by line, killed without warning.</summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process process;
    private readonly BlockingCollection<string> lines = [];
    private readonly ConcurrentQueue<string> errors = new();

    private ChildProcess(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
            {
                lines.Add(line);
            }
            else
            {
                lines.CompleteAdding();
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
            {
                errors.Enqueue(line);
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The last lines the process wrote on its error output.</summary>
    public IEnumerable<string> Errors => errors.TakeLast(12);

    public bool HasExited => process.HasExited;

    /// <summary>The processor time the process has used so far, all its threads together.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>Starts one of the programs built beside this one ("Tornaby" or "Tornaby.Dev") with the arguments.</summary>
    public static ChildProcess Start(string program, params string[] arguments) => Start(program, new Dictionary<string, string?>(), arguments);

    /// <summary>As <see cref="Start(string, string[])"/>, with these variables set (a null one taken away) in its environment.</summary>
    public static ChildProcess Start(string program, IReadOnlyDictionary<string, string?> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, program))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return new ChildProcess(Process.Start(start)!);
    }

    /// <summary>The next line written, or null when the process ended or wrote nothing for that long.</summary>
    public string? ReadLine(TimeSpan patience) =>
        lines.TryTake(out var line, patience) ? line : null;

    /// <summary>Kills the process at once, as a crash or a pulled plug would, and waits until it is gone.</summary>
    public void Kill()
    {
        if (!process.HasExited)
        {
            process.Kill();
        }

        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
