using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Audio;

/// <summary>Lets the music switch's turn-over animation flip the switch when the button is edge-on.</summary>
public sealed class MusicOnOff : Script
{
    public AudioSettings? aSettings;

    public void SetMusic() => aSettings?.SwitchMusicGO();
}
