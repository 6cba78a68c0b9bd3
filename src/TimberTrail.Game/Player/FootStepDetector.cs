using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Player;

/// <summary>
/// At the character's feet: plays the looping steps while something solid is just below and silences them in the
/// air. Off until the run starts; off for good at game over or completion.
/// </summary>
public sealed class FootStepDetector : Script
{
    public const float GroundReach = 0.3f;

    private AudioSource? aSource;
    private bool isPlaying;
    private bool playSound;

    public bool PlaySound
    {
        get => playSound;
        set => playSound = value;
    }

    public bool IsPlaying => isPlaying;

    protected override void Created()
    {
        var bus = EventManager.Instance!;
        bus.AddListener(EventTypes.GameOver, StopSounds);
        bus.AddListener(EventTypes.LevelCompleted, StopSounds);
    }

    protected override void FirstFrame() => aSource = GetComponent<AudioSource>();

    protected override void Frame()
    {
        if (!playSound) return;
        var from = Owner.Position;
        bool grounded = Scene!.Physics.Linecast(from, from - new Vector3(0f, GroundReach, 0f), CollisionLayers.FootMask);
        if (grounded && !isPlaying)
        {
            aSource?.Play();
            isPlaying = true;
        }
        else if (!grounded && isPlaying)
        {
            aSource?.Stop();
            isPlaying = false;
        }
    }

    public void StopSounds(SceneObject? obj)
    {
        aSource?.Stop();
        playSound = false;
    }
}
