using System.Globalization;
using System.Text;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Core.Device;

/// <summary>
/// Development builds copy every log line into a file in the data folder and can send the newest files
/// to the log collection endpoint; only the files sent are deleted. Release builds do nothing here.
/// </summary>
public sealed partial class LogHandler : Behaviour
{
    public const string LogNameListKey = "LogNameList";
    public const int MaxUploads = 5;

    private static LogHandler? instance;

    private readonly Lock gate = new();
    private Action<LogLevel, string>? previousSink;
    private List<string>? names;

    public bool openLogDir { get; set; }

    public string logSavePath { get; private set; } = "";

    public StreamWriter? writer { get; private set; }

    /// <summary>The log collection endpoint (scheme and host); none by default.</summary>
    public static string Endpoint { get; set; } = "";

    public static LogHandler? Instance => instance.Exists() ? instance : null;

    /// <summary>The log names, oldest first, from the plain preference "LogNameList".</summary>
    public List<string> LogNameDic => names ??= ReadNames();

    public static string LogName(DateTime start) => start.ToString("yyyy-dd-M--HH-mm-ss", CultureInfo.InvariantCulture);

    public string PathOf(string logName) => StorageFolders.Default.PersistentPath("log" + logName + ".txt");

    protected override void Awake()
    {
        if (instance.Exists() && instance != this)
        {
            World.DestroyImmediate(Object);
            return;
        }

        instance = this;
        Object.DontDestroyOnLoad();
    }

    protected override void Start()
    {
        if (!Constants.isInDevelopment)
        {
            return;
        }

        var name = LogName(Clock.Now);
        logSavePath = PathOf(name);
        if (openLogDir)
        {
            Platform.OpenUrl(new Uri(StorageFolders.Default.Persistent).AbsoluteUri);
        }

        writer = new StreamWriter(logSavePath, append: true, new UTF8Encoding(false)) { AutoFlush = true };
        writer.WriteLine("\n\n----------------------------- Log divider -----------------------------");
        writer.WriteLine("----------------------------- " + name + " -----------------------------");
        writer.WriteLine("----------------------------- " + Preferences.Default.GetString("HID") + " -----------------------------");
        if (!LogNameDic.Contains(name))
        {
            LogNameDic.Add(name);
            SaveNames();
        }

        previousSink = Log.Sink;
        Log.Sink = OnLog;
    }

    protected override void OnApplicationQuit() => Close();

    protected override void OnDestroy()
    {
        Close();
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>One entry: local time, the message, then its kind on the next line, indented.</summary>
    private void OnLog(LogLevel level, string text)
    {
        previousSink?.Invoke(level, text);
        var kind = level switch { LogLevel.Warning => "Warning", LogLevel.Error => "Error", _ => "Log" };
        var entry = Clock.Now.ToString("HH:mm:ss", CultureInfo.InvariantCulture) + ":" + text + "\n\t\t" + kind + ": ";
        lock (gate)
        {
            try
            {
                writer?.WriteLine(entry);
            }
            catch (Exception exception) when (exception is IOException or ObjectDisposedException)
            {
                // A log that cannot be written is lost; the game goes on.
            }
        }
    }

    private void Close()
    {
        if (previousSink is not null && Log.Sink == OnLog)
        {
            Log.Sink = previousSink;
        }

        previousSink = null;
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private static List<string> ReadNames()
    {
        var list = new List<string>();
        if (JSONObject.TryParse(Preferences.Default.GetString(LogNameListKey), out var document) && document.IsArray)
        {
            foreach (var item in document)
            {
                if (item.AsString is { Length: > 0 } name && IsLogName(name))
                {
                    list.Add(name);
                }
            }
        }

        return list;
    }

    /// <summary>
    /// A listed name becomes a file path that an upload deletes: only plain names (a time stamp is digits
    /// and dashes) are taken, so an edited list cannot point outside the data folder.
    /// </summary>
    private static bool IsLogName(string name)
    {
        foreach (var c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
            {
                return false;
            }
        }

        return true;
    }

    private void SaveNames()
    {
        var array = JSONObject.CreateArray();
        foreach (var name in LogNameDic)
        {
            if (name.Length > 0)
            {
                array.Add(name);
            }
        }

        Preferences.Default.SetString(LogNameListKey, array.Print());
        Preferences.Default.Save();
    }
}
