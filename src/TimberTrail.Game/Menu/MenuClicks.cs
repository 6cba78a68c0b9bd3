using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Menu;

/// <summary>A soft click for every button of the menu that is pressed, on the sound switch's side of the mixer.</summary>
public sealed class MenuClicks : Script
{
    public AudioSource? source;
    public AudioClip? click;

    private Action<Button>? play;

    protected override void Created()
    {
        play = _ => { if (click != null) source?.PlayOneShot(click); };
        var buttons = Owner.GetComponentsInChildren<Button>(includeInactive: true);
        for (int i = 0; i < buttons.Length; i++) buttons[i].Pressed += play;
    }
}
