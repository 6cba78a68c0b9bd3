using System.Globalization;
using System.Text;
using System.Text.Json;
using TimberTrail.Platform.Host;

namespace TimberTrail.Platform.Storage;

/// <summary>Appends one JSON object per line to analytics.jsonl. A failing disk is reported once, never thrown.</summary>
public sealed class JsonlAnalyticsSink : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";
    private readonly string _path;
    private bool _failedOnce;

    public JsonlAnalyticsSink(string folder)
    {
        Directory.CreateDirectory(folder);
        _path = Path.Combine(folder, FileName);
    }

    public void Send(AnalyticsEvent e)
    {
        try
        {
            File.AppendAllText(_path, Format(e) + "\n", Encoding.UTF8);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (_failedOnce) return;
            _failedOnce = true;
            GameLog.Warning($"Analytics could not be written to '{_path}': {ex.Message}");
        }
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
