using TimberTrail.Cli;
using TimberTrail.Demos;
using TimberTrail.Game.Content.Kits;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Input;

namespace TimberTrail.Input;

/// <summary>Opens the replay the command line asked for before anything else is set up, and the recording once who runs is known.</summary>
internal static class InputTapes
{
    /// <summary>
    /// A replay runs with its recording's seed and screen size; its demo and level fill in what the command line left
    /// open, and contradict it never. Throws <see cref="InputFileException"/> for a file that cannot be used.
    /// </summary>
    public static InputPlayback? OpenPlayback(ref RunOptions options)
    {
        if (options.PlayInputPath is not string play) return null;
        var playback = InputPlayback.Load(play);
        options = FitToRecording(options, play, playback.Header);
        return playback;
    }

    /// <summary>
    /// The recording the command line asked for, once the run knows who runs: a replay must run the same character,
    /// and in the game that is the character select's saved choice unless the command line named one.
    /// </summary>
    public static InputRecorder? OpenRecording(RunOptions options, int character)
    {
        if (options.RecordInputPath is not string record) return null;
        var header = new InputFileHeader
        {
            Seed = options.Seed, Width = options.Width, Height = options.Height, Demo = options.Demo, Level = options.Level,
            Character = character,
        };
        try
        {
            return InputRecorder.Create(record, header);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InputFileException(record, 0, "cannot be written (" + e.Message + ")");
        }
    }

    private static RunOptions FitToRecording(RunOptions options, string path, InputFileHeader header)
    {
        string recorded = header.Demo != null ? $"demo {header.Demo}" : $"level {header.Level}";
        if (options.Demo != null && options.Demo != header.Demo || options.Level != 0 && options.Level != header.Level)
            throw new InputFileException(path, 1, $"was recorded on {recorded}; play it with that, or name neither --demo nor --level");
        if ((uint)header.Level > (uint)LevelController.LastLevel)
            throw new InputFileException(path, 1, $"was recorded on level {header.Level}; this game has levels 1 to {LevelController.LastLevel} (0 is the menu)");
        if (header.Demo != null && !DemoCatalog.TryCreate(header.Demo, out _))
            throw new InputFileException(path, 1, $"was recorded on a demo this game does not have ({header.Demo})");
        if ((uint)header.Character >= (uint)CharacterKit.Count)
            throw new InputFileException(path, 1, $"was recorded with character {header.Character}; this game has characters 0 to {CharacterKit.Count - 1}");
        if (options.Character is int named && named != header.Character)
            throw new InputFileException(path, 1, $"was recorded with character {header.Character}; play it with that, or leave out --character");
        return options with
        {
            Seed = header.Seed, Width = header.Width, Height = header.Height, Demo = header.Demo, Level = header.Level,
            Character = header.Character,
        };
    }
}
