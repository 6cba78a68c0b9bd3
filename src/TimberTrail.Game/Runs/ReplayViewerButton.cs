namespace TimberTrail.Game.Runs;

/// <summary>The viewer's buttons along the bottom, left to right.</summary>
public enum ReplayViewerButton
{
    None,
    Play,
    Speed1,
    Speed2,
    Speed3,
    Speed4,
    Step,
    Save,
    Back,
}
