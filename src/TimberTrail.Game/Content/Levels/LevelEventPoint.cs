using System.Collections;
using TimberTrail.Game.World;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// One entry point a level event may call: its name in the files, its parameters and what it does. One that starts a
/// spawner routine also says how that routine is made, so that it can be made ahead.
/// </summary>
public sealed record LevelEventPoint(string Name, LevelEventParameter[] Parameters, Action<float[]> Invoke,
    Func<Spawner, float[], IEnumerator>? MakeRoutine = null)
{
    public string Signature
    {
        get
        {
            var names = new string[Parameters.Length];
            for (int i = 0; i < names.Length; i++) names[i] = Parameters[i].Name;
            return Name + "(" + string.Join(", ", names) + ")";
        }
    }
}

/// <summary>A parameter of an entry point: a flag, or a number (whole or not) within a range.</summary>
public sealed record LevelEventParameter(string Name, LevelFieldType Type, float Min = 0f, float Max = 0f)
{
    public static LevelEventParameter Flag(string name) => new(name, LevelFieldType.Flag);
    public static LevelEventParameter Integer(string name, int min, int max) => new(name, LevelFieldType.Integer, min, max);
    public static LevelEventParameter Number(string name, float min, float max) => new(name, LevelFieldType.Number, min, max);

    public string Expected => new LevelField(Name, Type, null, Min, Max, "").Expected;
}
