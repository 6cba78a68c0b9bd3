using System.Globalization;
using System.Text;
using System.Text.Json;
using TimberTrail.Platform.Host;

namespace TimberTrail.Platform.Storage;

/// <summary>
/// Appends one JSON object per line to analytics.jsonl, in UTF-8 without a byte-order mark, so a reader can parse
/// every line as it stands. A failing disk is reported once, never thrown.
/// </summary>
public sealed class JsonlAnalyticsSink : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";
    private static readonly UTF8Encoding Utf8NoMark = new(encoderShouldEmitUTF8Identifier: false);
    private readonly string _path;
    private bool _failedOnce;

    public JsonlAnalyticsSink(string folder)
    {
        _path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            DropByteOrderMark(_path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            ReportOnce(ex);
        }
    }

    public void Send(AnalyticsEvent e)
    {
        try
        {
            File.AppendAllText(_path, Format(e) + "\n", Utf8NoMark);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            ReportOnce(ex);
        }
    }

    /// <summary>Earlier builds began the file with a mark that broke the first line for line-by-line readers; rewrite it without.</summary>
    private static void DropByteOrderMark(string path)
    {
        if (!File.Exists(path)) return;
        using (var file = File.OpenRead(path))
        {
            Span<byte> head = stackalloc byte[3];
            if (file.ReadAtLeast(head, 3, throwOnEndOfStream: false) < 3 || !head.SequenceEqual("\uFEFF"u8)) return;
        }
        var temp = path + "." + Environment.ProcessId + ".tmp";
        File.WriteAllBytes(temp, File.ReadAllBytes(path).AsSpan(3));
        File.Move(temp, path, overwrite: true);
    }

    private void ReportOnce(Exception ex)
    {
        if (_failedOnce) return;
        _failedOnce = true;
        GameLog.Warning($"Analytics could not be written to '{_path}': {ex.Message}");
    }

    public static string Format(AnalyticsEvent e)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("event", e.Name);
            w.WriteStartObject("params");
            foreach (var (key, value) in e.Parameters)
            {
                switch (value)
                {
                    case int i: w.WriteNumber(key, i); break;
                    case float f: w.WriteNumber(key, f); break;
                }
            }
            w.WriteEndObject();
            w.WriteString("time", e.Time.ToString("O", CultureInfo.InvariantCulture));
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
