using System.Collections;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Core;

/// <summary>
/// Timed follow-ups as routines of an owner script: they die with the owner's object (deactivated or
/// destroyed) or when it stops its routines, but not when the script is merely disabled.
/// </summary>
public static class ExecuteWithDelay
{
    public static void DelayExecution(Script owner, Action action, float t, bool isGameTime) =>
        owner.StartRoutine(isGameTime ? ExecuteGameTime(action, t) : Execute(action, t));

    /// <summary>Waits <paramref name="t"/> real seconds, then calls <paramref name="action"/>.</summary>
    public static IEnumerator Execute(Action action, float t)
    {
        yield return new WaitForRealSeconds(t);
        action();
    }

    /// <summary>Waits <paramref name="t"/> scaled seconds, then calls <paramref name="action"/>.</summary>
    public static IEnumerator ExecuteGameTime(Action action, float t)
    {
        yield return new WaitForSeconds(t);
        action();
    }
}
