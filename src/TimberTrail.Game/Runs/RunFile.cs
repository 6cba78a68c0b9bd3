using System.Buffers;
using System.Text.Json;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Runs;

/// <summary>
/// A run on disk: the input recording's lines with the run's header first and its result last. Written in one go to
/// a file of its own that is flushed and renamed into place, so a crash leaves the old file or the new, never half.
/// Read strictly: a run names nothing but what it played, and anything else in it is refused at its line.
/// </summary>
public static class RunFile
{
    public static byte[] Bytes(RunRecord run)
    {
        var buffer = new ArrayBufferWriter<byte>(run.Frames.Length * 160 + 512);
        using var json = new Utf8JsonWriter(buffer);
        InputLines.WriteHeader(json, run.Header);
        Line(json, buffer);
        foreach (ref readonly var frame in run.Frames.AsSpan())
        {
            InputLines.WriteFrame(json, frame);
            Line(json, buffer);
        }
        JsonSerializer.Serialize(json, run.Result, RunJsonContext.Default.RunResult);
        Line(json, buffer);
        return buffer.WrittenSpan.ToArray();
    }

    private static void Line(Utf8JsonWriter json, ArrayBufferWriter<byte> buffer)
    {
        json.Flush();
        json.Reset();
        buffer.Write("\n"u8);
    }

    private static int writes;

    /// <summary>Replaces <paramref name="path"/> with the run; an error says why it could not.</summary>
    public static void Write(string path, RunRecord run)
    {
        var bytes = Bytes(run);
        AtomicJsonFile.Replace(path, stream => stream.Write(bytes), Interlocked.Increment(ref writes));
    }

    /// <summary>Reads a run; <see cref="InputFileException"/> names the file and the line of what is wrong.</summary>
    public static RunRecord Read(string path)
    {
        var playback = InputPlayback.Load(path);
        var header = playback.Header;
        if (header.Version < 2 || header.Demo != null || header.Level < 1)
            throw new InputFileException(path, 1, "is an input recording, not a level's run (a run's header has format version 2 and a level)");
        if (header.Level > LevelController.LastLevel)
            throw new InputFileException(path, 1, $"was played on level {header.Level}; this game has levels 1 to {LevelController.LastLevel}");
        if ((uint)header.Character >= (uint)CharacterKit.Count)
            throw new InputFileException(path, 1, $"was played with character {header.Character}; this game has characters 0 to {CharacterKit.Count - 1}");
        if (header.LevelSha256 == null) throw new InputFileException(path, 1, "has no \"levelSha256\" (the SHA-256 of the level file it was played on)");
        if (playback.Result is not { } line) throw new InputFileException(path, playback.FrameCount + 2, "has no result line; a run ends with how it ended");
        var result = ParseResult(path, playback.ResultLine, line);
        var frames = new RecordedFrame[playback.FrameCount];
        for (int i = 0; i < frames.Length; i++) frames[i] = playback[i];
        if (result.Frames != frames.Length)
            throw new InputFileException(path, playback.ResultLine, $"\"frames\" says {result.Frames}, but the run holds {frames.Length}");
        return new RunRecord(header, frames, result);
    }

    private static RunResult ParseResult(string path, int number, string line)
    {
        RunResult? result;
        try
        {
            result = JsonSerializer.Deserialize(line, RunJsonContext.Default.RunResult);
        }
        catch (JsonException e)
        {
            var at = e.Path is { Length: > 2 } member ? $" at \"{member[2..]}\"" : "";
            throw new InputFileException(path, number, $"is not a valid result: a value of the wrong kind, a member it cannot have or broken JSON{at}");
        }
        if (result == null) throw new InputFileException(path, number, "is not a result (an object in braces)");
        if (result.Result is not (RunResult.CompletedName or RunResult.DiedName))
            throw new InputFileException(path, number, $"\"result\" must be \"{RunResult.CompletedName}\" or \"{RunResult.DiedName}\", got \"{result.Result}\"");
        if (result.Stars is < 0 or > 3 || result.Coins < 0 || result.CoinsAll < 0 || result.Logs < 0 || result.Frames < 0)
            throw new InputFileException(path, number, "\"stars\" must be 0 to 3, and \"coins\", \"coinsAll\", \"logs\" and \"frames\" cannot be negative");
        if (!float.IsFinite(result.X) || !float.IsFinite(result.Y) || !float.IsFinite(result.Z))
            throw new InputFileException(path, number, "\"x\", \"y\" and \"z\" (the runner's final position) must be finite numbers");
        return result;
    }
}
