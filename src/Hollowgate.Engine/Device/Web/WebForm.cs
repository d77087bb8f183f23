/*
 * Collects fields and files, which WebLoad's Fetch turns into a request body through ToContent:
 * URL-encoded when there are only fields, multipart once there is a file.
 */
using System.Net.Http.Headers;

namespace Hollowgate.Engine.Device;

/// <summary>Fields and files to post with <see cref="WebLoad.Post"/>.</summary>
public sealed class WebForm
{
    /// <summary>
    /// A list, not a dictionary: a name added twice is sent twice, in order.
    /// </summary>
    private readonly List<KeyValuePair<string, string>> fields = [];
    private readonly List<(string Field, byte[] Data, string FileName, string ContentType)> files = [];

    public void AddField(string field, string value) => fields.Add(new(field, value));

    /// <summary>
    /// Keeps the caller's array without copying it, so changes made before posting are sent.
    /// </summary>
    public void AddFile(string field, byte[] data, string fileName, string contentType = "application/octet-stream") =>
        files.Add((field, data, fileName, contentType));

    internal HttpContent ToContent()
    {
        if (files.Count == 0)
        {
            return new FormUrlEncodedContent(fields);
        }

        var content = new MultipartFormDataContent();
        foreach (var (field, value) in fields)
        {
            content.Add(new StringContent(value), Quoted(field));
        }

        foreach (var (field, data, fileName, contentType) in files)
        {
            // A malformed content type throws only here, inside Fetch's task, and so ends up in
            // WebLoad.Error.
            content.Add(new ByteArrayContent(data) { Headers = { ContentType = MediaTypeHeaderValue.Parse(contentType) } },
                Quoted(field), Quoted(fileName));
        }

        return content;
    }

    // Quotes are optional by the standard, but many servers find no field without them.
    private static string Quoted(string name) => $"\"{name.Replace("\"", "%22")}\"";
}
