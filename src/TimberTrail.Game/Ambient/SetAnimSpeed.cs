using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Ambient;

/// <summary>Sets how fast one clip of the object's clip player runs, so a row of the same creature does not move in step.</summary>
public sealed class SetAnimSpeed : Script
{
    public float speed;
    public string animName = "";

    protected override void FirstFrame()
    {
        var player = GetComponentInChildren<ClipPlayer>();
        if (player == null) return;
        for (int i = 0; i < player.Clips.Count; i++)
            if (player.Clips[i].Name == animName)
            {
                player.SetSpeed(animName, speed);
                return;
            }
    }
}
