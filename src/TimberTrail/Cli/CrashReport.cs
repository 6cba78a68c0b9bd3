using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Cli;

/// <summary>
/// The last word of a run that hit an exception nothing else caught (the engine's, the runtime's): the progress is
/// flushed, a report for us goes into the data folder, and the player reads one line in the game's voice, never a
/// stack trace.
/// </summary>
internal static class CrashReport
{
    /// <summary>The exit code of a run that ended on such an error.</summary>
    public const int CrashedExit = 4;

    /// <summary>The run's data folder, once it is known; before that, the default one.</summary>
    public static string? Folder { get; set; }

    /// <summary>The loop whose last frames the report tells of, once there is one.</summary>
    public static GameLoop? Loop { get; set; }

    public static int Run(string[] args, Func<string[], int> main, TextWriter stderr)
    {
        try
        {
            return main(args);
        }
        catch (Exception e)
        {
            return Crashed(e, args, stderr);
        }
    }

    private static int Crashed(Exception exception, string[] args, TextWriter stderr)
    {
        string progress = FlushProgress();
        string folder = Folder ?? DataFolder.Resolve(null);
        string report;
        try
        {
            report = Write(folder, exception, args);
        }
        catch (Exception e)
        {
            // Nothing may escape from here: it would end the run in the very stack trace this spares the player.
            stderr.WriteLine($"timbertrail: the game hit an error it could not recover from ({exception.GetType().Name}: {exception.Message}); {progress}. No report could be written to {folder}: {e.Message}");
            return CrashedExit;
        }
        stderr.WriteLine($"timbertrail: the game hit an error it could not recover from; {progress}. A report is in {report}");
        return CrashedExit;
    }

    /// <summary>Saves are written as they happen; what one that failed left unsaved is tried once more now, the settings' too.</summary>
    private static string FlushProgress()
    {
        FlushSettings();
        if (Prefs.Store is not KeyValueStore store || !store.Persists) return "this run's progress was not being saved";
        const string UpToTheLastSave = "your progress up to the last save is kept";
        try
        {
            return store.Flush() ? "your progress is saved" : UpToTheLastSave;
        }
        catch (Exception)
        {
            return UpToTheLastSave;
        }
    }

    /// <summary>The settings are the player's too, but a crash report has no word for them: a failure here stays quiet.</summary>
    private static void FlushSettings()
    {
        try
        {
            if (Game.Core.SettingsStore.Store is KeyValueStore settings) settings.Flush();
        }
        catch (Exception)
        {
            // The progress's own flush says what the player needs to hear.
        }
    }

    /// <summary>Writes crash-YYYYMMDD-HHMMSS.txt (with -2, -3… when a second one comes in the same second); returns its path.</summary>
    private static string Write(string folder, Exception exception, string[] args)
    {
        Directory.CreateDirectory(folder);
        var now = DateTimeOffset.Now;
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var text = Text(exception, args, now);
        for (int n = 1; ; n++)
        {
            var path = Path.Combine(folder, n == 1 ? $"crash-{stamp}.txt" : $"crash-{stamp}-{n}.txt");
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                using var writer = new StreamWriter(file, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
                writer.Write(text);
                return path;
            }
            catch (IOException) when (File.Exists(path))
            {
            }
        }
    }

    private static string Text(Exception exception, string[] args, DateTimeOffset now)
    {
        var text = new StringBuilder();
        void Line(string s) => text.Append(s).Append('\n');
        Line("TimberTrail crash report");
        Line("time: " + now.ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture));
        Line("version: " + Version);
        Line($"runtime: {RuntimeInformation.FrameworkDescription} on {RuntimeInformation.OSDescription} ({RuntimeInformation.ProcessArchitecture})");
        Line("command line: " + CommandLineText(args));
        Line(string.Create(CultureInfo.InvariantCulture, $"script faults before it: {ScriptFaults.Count}"));
        if (Loop is { } loop)
        {
            Line(string.Create(CultureInfo.InvariantCulture, $"scene: {loop.Scene?.Name ?? "(none)"}, after {loop.Phases.Frames} whole frames"));
            Line("phase timings, ms: the last whole frame, and the last quarter second smoothed");
            for (int i = 0; i < PhaseTimings.Count; i++)
            {
                var phase = (LoopPhase)i;
                Line(string.Create(CultureInfo.InvariantCulture, $"  {PhaseTimings.Name(phase),-13} {loop.Phases.Last(phase),8:F3} {loop.Phases.Smoothed(phase),8:F3}"));
            }
            Line(string.Create(CultureInfo.InvariantCulture, $"  {"whole frame",-13} {loop.Phases.LastTotal,8:F3} {loop.Phases.SmoothedTotal,8:F3}"));
        }
        Line("");
        Line(exception.ToString());
        if (ScriptFaults.First is string fault)
        {
            Line("");
            Line("the first script fault of the run:");
            Line(fault);
        }
        return text.ToString();
    }

    private static string Version =>
        typeof(CrashReport).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>As it could be typed again: arguments with spaces or quotes in single quotes.</summary>
    private static string CommandLineText(string[] args)
    {
        var text = new StringBuilder("timbertrail");
        foreach (var arg in args)
        {
            text.Append(' ');
            bool plain = arg.Length > 0 && arg.AsSpan().IndexOfAny(" \t\n'\"\\$") < 0;
            text.Append(plain ? arg : "'" + arg.Replace("'", "'\\''") + "'");
        }
        return text.ToString();
    }
}
