using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.World;

/// <summary>One of two grass looks, or bare ground, each a third of the time; never both.</summary>
public sealed class GrassRandom : Script
{
    public SceneObject? grass1;
    public SceneObject? grass2;

    protected override void FirstFrame()
    {
        int r = GameRandom.Range(0, 3);
        grass1?.SetActive(r == 0);
        grass2?.SetActive(r == 1);
    }
}
