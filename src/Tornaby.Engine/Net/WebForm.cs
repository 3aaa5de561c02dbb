/*
 * Gathers fields and files through chained calls; ToContent only reads the two lists, so each call
 * builds new content from what was added so far.
 */
using System.Net.Http.Headers;

namespace Tornaby.Engine.Net;

/// <summary>Fields of a form POST; with a file it goes as multipart, otherwise URL-encoded.</summary>
public sealed class WebForm
{
    /// <summary>
    /// A list keeps repeated names, and they are sent in the order added.
    /// </summary>
    private readonly List<KeyValuePair<string, string>> fields = [];
    private readonly List<(string Name, string FileName, byte[] Bytes, string Type)> files = [];

    public WebForm AddField(string name, string value)
    {
        fields.Add(new(name, value));
        return this;
    }

    public WebForm AddFile(string name, string fileName, byte[] bytes, string contentType = "application/octet-stream")
    {
        // The array is held, not copied, so later changes by the caller show up in the content.
        files.Add((name, fileName, bytes, contentType));
        return this;
    }

    internal HttpContent ToContent()
    {
        if (files.Count == 0)
        {
            return new FormUrlEncodedContent(fields);
        }

        var multipart = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
        {
            multipart.Add(new StringContent(value), name);
        }

        foreach (var (name, fileName, bytes, type) in files)
        {
            var part = new ByteArrayContent(bytes);
            // A malformed type throws FormatException here, not in AddFile.
            part.Headers.ContentType = MediaTypeHeaderValue.Parse(type);
            multipart.Add(part, name, fileName);
        }

        return multipart;
    }
}
