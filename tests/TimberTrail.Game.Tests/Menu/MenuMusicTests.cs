/*
 * Starts one game on the menu and one on level 1, and checks that the menu scene holds a
 * `MenuMusic` looping the menu tune on the music group while the level scene holds none.
 */
using TimberTrail.Game.Content.Sounds;
using TimberTrail.Game.Menu;
using TimberTrail.Platform.Audio;

namespace TimberTrail.Game.Tests.Menu;

public class MenuMusicTests
{
    [Fact]
    public void TheMenuPlaysItsOwnTuneLoopingOnTheMusicGroupAndALevelDoesNot()
    {
        var menu = new GameHarness(level: 0);
        menu.Tick();
        var music = menu.Loop.Scene!.FindFirst<MenuMusic>()!;
        Assert.True(music.source!.IsPlaying);
        Assert.Same(GameSounds.Instance.MenuTune, music.source.Clip);
        Assert.True(music.source.Loop);
        Assert.Equal(AudioGroup.Music, music.source.OutputGroup);

        var level = new GameHarness(level: 1);
        level.Tick();
        Assert.Null(level.Loop.Scene!.FindFirst<MenuMusic>());
    }
}
