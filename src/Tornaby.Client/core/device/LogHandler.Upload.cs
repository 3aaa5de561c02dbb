/*
 * Walks the shared name list from its newest entry, packs up to MaxUploads files into one form and
 * posts it, then on success deletes the sent files and their names. StartUpload runs UploadLog as
 * a routine, which yields after each packed file and on each frame while the request is open. A
 * failed request leaves files and names in place, so a later upload can pick them up again.
 */
using System.Collections;
using System.Globalization;
using System.IO.Compression;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Net;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Core.Device;

/// <summary>Sends the newest log files, gzipped, to the endpoint's "/upload", and deletes those it sent.</summary>
public sealed partial class LogHandler
{
    public Routine StartUpload() => StartRoutine(UploadLog());

    public IEnumerator UploadLog()
    {
        var form = new WebForm();
        var hasData = false;
        var sent = new List<string>();
        var hid = Preferences.Default.GetString("HID", "");
        // Counting down lets RemoveAt(i) drop a missing file's name without shifting entries still
        // to be visited. With 8 names whose files all exist, i runs from 7 to 3 and five files are
        // packed.
        for (var i = LogNameDic.Count - 1; i >= 0 && sent.Count < MaxUploads; i--)
        {
            var name = LogNameDic[i];
            var path = PathOf(name);
            if (!File.Exists(path))
            {
                LogNameDic.RemoveAt(i);
                continue;
            }

            try
            {
                form.AddFile("file", (hid.Length > 0 ? hid : "null") + "-" + name, Compress(ReadShared(path)), "application/gzip");
                hasData = true;
                sent.Add(name);
            }
            catch (IOException exception)
            {
                Log.Warning("[LogHandler] Compress ERROR: " + exception.Message);
                hasData = false;
            }

            yield return null;
        }

        // Saved before the early exit, so names of missing files are forgotten even when nothing
        // is sent.
        SaveNames();
        if (!hasData || Endpoint.Length == 0)
        {
            yield break;
        }

        var url = Endpoint.TrimEnd('/') + "/upload";
        var request = WebDownload.Post(url, form);
        while (!request.IsDone)
        {
            yield return null;
        }

        if (!request.IsSuccess)
        {
            Constants.Print(DebugLevel.debug, "UPLOAD ERROR: " + url + "[" + request.Error + "]");
            yield break;
        }

        Constants.Print(DebugLevel.debug, "UPLOAD SUCCESSFUL Count: " + sent.Count.ToString(CultureInfo.InvariantCulture));
        foreach (var name in sent)
        {
            // The file being written to stays; its name leaves the list only with it.
            if (PathOf(name) == logSavePath && writer is not null)
            {
                continue;
            }

            File.Delete(PathOf(name));
            LogNameDic.Remove(name);
        }

        SaveNames();
    }

    private static byte[] ReadShared(string path)
    {
        // The current log is still held open for writing, so the share mode must allow writers or
        // the open can fail.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return memory.ToArray();
    }

    private static byte[] Compress(byte[] bytes)
    {
        using var memory = new MemoryStream();
        // The gzip stream must be closed before the bytes are taken: closing writes the last block
        // and the trailer, without which the archive is cut short.
        using (var gzip = new GZipStream(memory, CompressionLevel.Optimal))
        {
            gzip.Write(bytes);
        }

        return memory.ToArray();
    }
}
