using System.Globalization;
using System.Text;

namespace Tornaby.Dev;

/// <summary>
/// What a command measured, printed as its last line of name=value pairs; on a failure it also says
/// what failed and the command that repeats the run.
/// </summary>
public sealed class Figures
{
    private readonly List<(string Name, string Value)> values = [];
    private readonly List<string> failures = [];

    public Figures Add(string name, double value, string format = "0.##") =>
        Add(name, value.ToString(format, CultureInfo.InvariantCulture));

    public Figures Add(string name, string value)
    {
        // A value is one token, so the line splits on spaces.
        values.Add((name, value.Replace(' ', '_')));
        return this;
    }

    public void Fail(string reason) => failures.Add(reason);

    public bool Failed => failures.Count > 0;

    /// <summary>Prints the figures (and failures with how to reproduce them); returns the exit code.</summary>
    public int Report(string reproduce)
    {
        foreach (var failure in failures)
        {
            Console.Error.WriteLine($"failed: {failure}");
        }

        if (Failed)
        {
            Console.Error.WriteLine($"reproduce: {reproduce}");
        }

        var line = new StringBuilder();
        foreach (var (name, value) in values)
        {
            line.Append(line.Length == 0 ? "" : " ").Append(name).Append('=').Append(value);
        }

        Console.WriteLine(line);
        return Failed ? 1 : 0;
    }
}
