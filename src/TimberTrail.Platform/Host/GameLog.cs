/*
 * Passes each log line with its level to one replaceable sink, which at first writes to the
 * console.
 */
namespace TimberTrail.Platform.Host;

public enum LogLevel { Info, Warning, Error }

/// <summary>The development log. Tests swap the sink to read what was said.</summary>
public static class GameLog
{
    /// <summary>
    /// Must stay declared above Sink: static initializers run in textual order, and Sink would
    /// otherwise start as null.
    /// </summary>
    private static readonly Action<LogLevel, string> ConsoleSink = (level, line) =>
    {
        if (level == LogLevel.Info) Console.Out.WriteLine(line);
        else Console.Error.WriteLine((level == LogLevel.Warning ? "warning: " : "error: ") + line);
    };

    public static Action<LogLevel, string> Sink { get; set; } = ConsoleSink;

    public static void Info(string line) => Sink(LogLevel.Info, line);
    public static void Warning(string line) => Sink(LogLevel.Warning, line);
    public static void Error(string line) => Sink(LogLevel.Error, line);

    public static void ResetSink() => Sink = ConsoleSink;
}
