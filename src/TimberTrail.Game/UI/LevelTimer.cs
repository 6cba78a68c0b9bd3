using System.Collections;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.UI;

/// <summary>The whole seconds since the level was loaded, refreshed every two seconds, frozen once the level is done.</summary>
public sealed class LevelTimer : Script
{
    public const float Refresh = 2f;

    public Text? text;

    protected override void FirstFrame()
    {
        EventManager.Instance?.AddListener(EventTypes.LevelCompleted, StopTimer);
        text = GetComponent<Text>();
        StartRoutine(Tick());
    }

    private IEnumerator Tick()
    {
        var wait = new WaitForSeconds(Refresh);
        while (true)
        {
            yield return wait;
            text?.SetNumber((int)GameTime.TimeSinceSceneLoad);
        }
    }

    public void StopTimer(SceneObject? obj) => StopAllRoutines();
}
