/*
 * Follows a pause from the first press to the end of the resume: time scale, drawing, sound,
 * panel, level sign and button symbol. PauseMenu.Pause() is a toggle, so a second call in these
 * tests means resume and a third pauses again. The panel comes in a beat after the press and fades
 * out before time runs again, and the tests place presses inside those two gaps. RunFor keeps the
 * menu moving although GameTime.TimeScale is 0, so the menu's own delays cannot hang on scaled
 * time.
 */
using TimberTrail.Platform.UI;
using TimberTrail.Game.Core;
using TimberTrail.Game.Road;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Game.Tests.UI;

public class PauseMenuTests
{
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(0, -80f)]
    [InlineData(2, -80f)] // only a clean 1 turns the effects back on
    public void PauseSilencesTheEffectsAndResumeGivesThemBackOnlyWhenSoundIsOn(int soundsOn, float afterResume)
    {
        var rig = new PanelRig();
        rig.Store.SetInt(SaveKeys.SoundsOn, soundsOn);
        // An unusual music level, so that any write to the music group by pausing or resuming
        // would show.
        rig.Mixer.SetFloat(AudioMixer.VolumeMusic, -12f);

        rig.Pause.Pause();
        Assert.Equal(-80f, rig.Volume(AudioMixer.VolumeSounds));
        rig.RunFor(0.5f);
        // The second call resumes. With SoundsOn at 1 the effects return to 0 dB; with 0 or 2 they
        // stay at -80.
        rig.Pause.Pause();
        rig.RunFor(0.5f);

        Assert.Equal(afterResume, rig.Volume(AudioMixer.VolumeSounds));
        Assert.Equal(-12f, rig.Volume(AudioMixer.VolumeMusic));
    }

    [Fact]
    public void PausingFreezesTheGameStopsDrawingAndBringsThePanelInAfterABeat()
    {
        var rig = new PanelRig();
        var menu = rig.Pause;
        rig.Pause.Pause();
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.True(Draw.Instance!.IsPaused);
        Assert.True(menu.Owner.ActiveSelf);
        Assert.False(menu.pauseMenuGOStuff!.ActiveSelf);

        // The two runs bracket the beat: nothing at 0.15 seconds, the panel and its dark screen at
        // 0.18.
        rig.RunFor(0.15f);
        Assert.False(menu.pauseMenuGOStuff.ActiveSelf);
        rig.RunFor(0.03f);
        Assert.True(menu.pauseMenuGOStuff.ActiveSelf);
        Assert.True(menu.darkScreenGO!.ActiveSelf);
        rig.RunFor(1f);
        Assert.Equal(PanelState.Shown, menu.Panel.State);
        Assert.Equal(0f, GameTime.TimeScale);
    }

    [Fact]
    public void TwoPressesWithinTheBeatNeverShowThePanelAndResumeFromTheSecond()
    {
        var rig = new PanelRig();
        var menu = rig.Pause;
        menu.Pause();
        rig.RunFor(0.1f);
        menu.Pause();
        // Gathered over 60 frames, since a panel that flashed up for a single frame would be
        // missed by a check at the end.
        bool everShown = false;
        for (int i = 0; i < 60; i++)
        {
            rig.Tick();
            everShown |= menu.pauseMenuGOStuff!.ActiveSelf && menu.Panel.State is PanelState.Showing or PanelState.Shown;
        }
        Assert.False(everShown);
        Assert.False(menu.paused);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.False(menu.Owner.ActiveSelf);
        Assert.False(Draw.Instance!.IsPaused);
    }

    [Fact]
    public void APressWhileResumingPausesAgainAndThePanelComesBack()
    {
        var rig = new PanelRig();
        var menu = rig.Pause;
        menu.Pause();
        rig.RunFor(0.6f);
        menu.Pause();
        // Still inside the fade-out, so this third press catches the panel on its way off and must
        // turn it round, not wait for it to finish.
        rig.RunFor(0.2f);
        menu.Pause();
        rig.RunFor(1f);
        Assert.True(menu.paused);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Equal(PanelState.Shown, menu.Panel.State);
        Assert.True(menu.darkScreenGO!.ActiveSelf);
    }

    [Fact]
    public void TheGameStaysFrozenUntilThePanelHasFadedOut()
    {
        var rig = new PanelRig();
        var menu = rig.Pause;
        menu.Pause();
        rig.RunFor(0.6f);
        // Kept to show that game time stands still during the fade too, not only that the scale
        // reads 0.
        float frozenAt = GameTime.Time;
        menu.Pause();
        // The fade ends between 0.38 and 0.42 seconds after the press. Time, menu, panel and dark
        // screen all have to change in that window, or the level would run behind a visible board.
        rig.RunFor(0.38f);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Equal(frozenAt, GameTime.Time);
        Assert.True(menu.Owner.ActiveSelf);
        rig.RunFor(0.04f);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.False(menu.Owner.ActiveSelf);
        Assert.False(menu.pauseMenuGOStuff!.ActiveSelf);
        Assert.False(menu.darkScreenGO!.ActiveSelf);
    }

    [Fact]
    public void TheLevelSignHiddenByAPauseStaysHidden()
    {
        var rig = new PanelRig();
        var sign = rig.Pause.levelSign!;
        Assert.True(sign.ActiveSelf);
        rig.Pause.Pause();
        rig.RunFor(0.5f);
        rig.Pause.Pause();
        // Well past the end of the fade, so a sign that came back late would be caught as well.
        rig.RunFor(1f);
        Assert.False(sign.ActiveSelf);
    }

    [Fact]
    public void ThePauseButtonShowsTheResumeSymbolWhilePaused()
    {
        var rig = new PanelRig();
        var button = rig.Pause.pauseButton!;
        rig.Pause.Pause();
        // The symbols are two objects of which just one is active, so both are checked in each
        // state.
        rig.RunFor(0.5f);
        Assert.False(button.pauseGO!.ActiveSelf);
        Assert.True(button.resumeGO!.ActiveSelf);
        rig.Pause.Pause();
        rig.RunFor(0.5f);
        Assert.True(button.pauseGO.ActiveSelf);
        Assert.False(button.resumeGO.ActiveSelf);
    }

    [Theory]
    [InlineData("Restart", false, 5)]
    [InlineData("RestartAtMiddle", true, 5)]
    [InlineData("Menu", false, 0)]
    public void TheBoardsButtonsLeaveThePausedLevel(string button, bool atMiddle, int levelAfter)
    {
        var rig = new PanelRig();
        // Starts from the opposite value, so the check after the click passes only if the button
        // itself wrote the flag. Restart, for example, begins with true and has to clear it.
        LevelController.startAtMiddle = !atMiddle;
        rig.Click("PauseButton");
        rig.RunFor(0.6f);
        rig.Click(rig.Pause.pauseMenuGOStuff!, button);
        Assert.Equal(atMiddle, LevelController.startAtMiddle);
        Assert.True(rig.Harness.Controller.SceneChangePending);
        // The reload counts real seconds: the game is still frozen meanwhile.
        Assert.Equal(0f, GameTime.TimeScale);
        rig.RunFor(0.6f);
        Assert.Equal(levelAfter, LevelController.CurLevel);
        // The new scene must start unfrozen although the old one was left paused.
        Assert.Equal(1f, GameTime.TimeScale);
    }
}
