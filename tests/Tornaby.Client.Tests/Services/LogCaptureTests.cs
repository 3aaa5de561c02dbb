/*
 * Tests how LogHandler writes messages to a file, uploads a batch of logs and treats stored names
 * it must not follow. The constructor turns development mode on and points the endpoint at a
 * loopback server, which queues the file names found in an upload. Tests add a handler to a scene
 * object, step a frame, then compare that queue, the files on disk and the stored name list. The
 * flag, endpoint, log sink and level are static, so Dispose has to reset them.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Tornaby.Client.Core.Device;
using Tornaby.Engine.Core;
using Tornaby.Engine.Storage;
using Tornaby.Tests;

namespace Tornaby.Client.Tests.Services;

public sealed class LogCaptureTests : IDisposable
{
    private readonly AudioScope scope = new();
    private readonly ConcurrentQueue<string> uploaded = new();
    private readonly LoopbackServer server;
    /// <summary>
    /// Captured by the initializer, before the constructor body or a handler can change the sink,
    /// so Dispose can restore it and the release test can prove it was left alone.
    /// </summary>
    private readonly Action<LogLevel, string> sink = Log.Sink;
    private readonly LogLevel level = Log.MinimumLevel;

    public LogCaptureTests()
    {
        server = new LoopbackServer(async context =>
        {
            using var reader = new StreamReader(context.Request.InputStream);
            var body = await reader.ReadToEndAsync();
            // The piece before the first filename= holds no name, hence Skip(1). Of the other
            // pieces the text up to the carriage return is kept and its quotes are trimmed, so
            // "P-42-a.txt" becomes P-42-a.txt.
            foreach (var part in body.Split("filename=", StringSplitOptions.None).Skip(1))
            {
                uploaded.Enqueue(part[..part.IndexOf('\r', StringComparison.Ordinal)].Trim('"'));
            }
        });
        Constants.isInDevelopment = true;
        LogHandler.Endpoint = server.Root;
    }

    public void Dispose()
    {
        server.Dispose();
        Constants.isInDevelopment = false;
        LogHandler.Endpoint = "";
        scope.Dispose();
        Log.Sink = sink;
        Log.MinimumLevel = level;
    }

    [Fact]
    public void Release_builds_write_no_log()
    {
        Constants.isInDevelopment = false;
        var handler = new SceneObject("LogHandler").AddComponent<LogHandler>();
        Frames.Step(1);
        Assert.Null(handler.writer);
        Assert.Equal(sink, Log.Sink);
    }

    [Fact]
    public void Messages_go_to_the_file_and_an_upload_deletes_only_the_five_it_sent()
    {
        Preferences.Default.SetString("HID", "P-42");
        var names = new List<string>();
        for (var day = 1; day <= 6; day++)
        {
            var name = LogHandler.LogName(new DateTime(2026, 1, day, 10, 0, 0, DateTimeKind.Local));
            names.Add(name);
            File.WriteAllText(scope.Storage.Folders.PersistentPath("log" + name + ".txt"), "old " + day.ToString(CultureInfo.InvariantCulture));
        }

        // This entry has no file on disk. It shifts the days by one, so names[1] is day 1 and
        // names[6] is day 6.
        names.Insert(0, "vanished");
        Preferences.Default.SetString(LogHandler.LogNameListKey, "[\"" + string.Join("\",\"", names) + "\"]");
        var handler = new SceneObject("LogHandler").AddComponent<LogHandler>();
        Frames.Step(1);
        Log.MinimumLevel = LogLevel.Info;
        Log.Warning("the arena pack is late");
        Assert.Contains("the arena pack is late", ReadShared(handler.logSavePath), StringComparison.Ordinal);
        Assert.Contains("Warning: ", ReadShared(handler.logSavePath), StringComparison.Ordinal);

        var upload = handler.StartUpload();
        Pump.Until(() => upload.IsDone);

        Assert.Equal(5, uploaded.Count);
        Assert.All(uploaded, file => Assert.StartsWith("P-42-", file, StringComparison.Ordinal));
        Assert.True(File.Exists(handler.logSavePath));
        Assert.True(File.Exists(handler.PathOf(names[1])));
        Assert.True(File.Exists(handler.PathOf(names[2])));
        Assert.False(File.Exists(handler.PathOf(names[6])));
        Assert.False(File.Exists(handler.PathOf(names[3])));
        // Days 3 to 6 have left the list, while the running log stays listed and on disk, and the
        // entry without a file is not dropped. The [3..] strips the log prefix from the file name.
        Assert.Equal(["vanished", names[1], names[2], Path.GetFileNameWithoutExtension(handler.logSavePath)[3..]], handler.LogNameDic);
    }

    [Fact]
    public void A_listed_name_that_leads_outside_the_data_folder_is_dropped_and_its_file_left_alone()
    {
        var handler = new SceneObject("LogHandler").AddComponent<LogHandler>();
        var name = "/../../victim-" + Guid.NewGuid().ToString("N");
        var victim = Path.GetFullPath(handler.PathOf(name));
        // Guards the test itself: behind the log prefix the first .. cancels the log segment and
        // the second leaves the data folder. If the path stayed inside, the later checks would
        // prove nothing.
        Assert.False(victim.StartsWith(Path.GetFullPath(scope.Storage.Folder), StringComparison.Ordinal));
        File.WriteAllText(victim, "not a log");
        try
        {
            Preferences.Default.SetString(LogHandler.LogNameListKey, "[\"" + name + "\"]");
            Frames.Step(1);
            var upload = handler.StartUpload();
            Pump.Until(() => upload.IsDone);

            Assert.True(File.Exists(victim));
            Assert.DoesNotContain(name, handler.LogNameDic);
            Assert.DoesNotContain("victim", Preferences.Default.GetString(LogHandler.LogNameListKey), StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(victim);
        }
    }

    private static string ReadShared(string path)
    {
        // The handler's writer still has the file open, so the reader must share write access;
        // File.ReadAllText shares reading alone and could fail here.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
