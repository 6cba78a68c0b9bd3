namespace TimberTrail.Game.UI;

/// <summary>Where the drawing lesson stands: waiting for the runner to near the gap, showing the drag, easing back to full speed, or over.</summary>
public enum DragLessonState
{
    Done,
    Waiting,
    Showing,
    Leaving,
}
