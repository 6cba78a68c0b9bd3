using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Audio;

/// <summary>Lets the sound switch's turn-over animation flip the switch when the button is edge-on.</summary>
public sealed class SoundOnOff : Script
{
    public AudioSettings? aSettings;

    public void SetSounds() => aSettings?.SwitchSoundsGO();
}
