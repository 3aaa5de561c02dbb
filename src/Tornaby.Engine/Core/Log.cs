/*
 * Sends messages at or above a minimum level to one replaceable sink, and reports exceptions to
 * Strict as well, even when the level keeps them out of the log.
 */
namespace Tornaby.Engine.Core;

/// <summary>
/// Order matters, since Write compares the numeric values: with the minimum at Warning (1), Info
/// (0) is dropped and Error (2) passes.
/// </summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's log. Hosts may replace <see cref="Sink"/>; the default writes to standard error.</summary>
public static class Log
{
    public static Action<LogLevel, string> Sink { get; set; } = (level, text) => Console.Error.WriteLine($"[{level}] {text}");

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Warning;

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Exception(Exception exception, string context)
    {
        Write(LogLevel.Error, $"{context}: {exception}");
        Strict.Caught(exception, context);
    }

    private static void Write(LogLevel level, string text)
    {
        if (level >= MinimumLevel)
        {
            Sink(level, text);
        }
    }
}
