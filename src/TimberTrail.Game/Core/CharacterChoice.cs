using TimberTrail.Platform.Host;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Game.Core;

/// <summary>
/// Who runs. The character select's saved choice is taken into <see cref="LevelController.curChar"/> once a run,
/// as the first scene starts and before it picks its character, so the choice holds however a level is entered: from
/// the menu, straight into a level, on a restart. A run that names its character itself keeps that one.
/// </summary>
public static class CharacterChoice
{
    private static bool settled;

    /// <summary>Takes a saved choice above 0 into the current character, the first time it is asked only.</summary>
    public static void Restore(int count)
    {
        if (settled) return;
        settled = true;
        int stored = Stored(count);
        if (stored > 0) LevelController.curChar = stored;
    }

    /// <summary>The run's own choice (the command line's, or the ring's OK): no saved one replaces it.</summary>
    public static void Choose(int index)
    {
        LevelController.curChar = index;
        settled = true;
    }

    /// <summary>The saved choice, or 0 (with a warning) when it names none of the <paramref name="count"/> characters.</summary>
    public static int Stored(int count)
    {
        if (!Prefs.HasKey(SaveKeys.Character)) return 0;
        int stored = Prefs.GetInt(SaveKeys.Character);
        if ((uint)stored < (uint)count) return stored;
        GameLog.Warning($"Character {stored} does not exist; using character 0.");
        return 0;
    }

    /// <summary>As at program start: nothing chosen yet.</summary>
    internal static void Reset() => settled = false;
}
