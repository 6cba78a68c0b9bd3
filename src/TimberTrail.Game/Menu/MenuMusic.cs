using TimberTrail.Game.Core;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Menu;

/// <summary>Plays the menu's calm tune, looping, from the moment the menu is loaded; the music switch governs it like the level tunes.</summary>
public sealed class MenuMusic : Script
{
    public AudioSource? source;
    public AudioClip? tune;

    protected override void Created() => EventManager.Instance?.AddListener(EventTypes.MenuLoaded, Play);

    public void Play(SceneObject? obj)
    {
        if (source == null || tune == null) return;
        source.Clip = tune;
        source.Loop = true;
        source.Play();
    }
}
