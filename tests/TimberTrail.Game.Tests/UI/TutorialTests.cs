/*
 * Checks when the first-level hint appears, which touch closes it and that closing it saves the
 * tutorial as done. TutorialRig supplies the scene and the pointer; Prefs shows what was saved,
 * and Running shows whether the character set off.
 */
using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Game.Tests.Player;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Tests.UI;

public class TutorialTests
{
    /// <summary>
    /// Clear of the 120 by 120 button, which covers 580 to 700 across and 300 to 420 down.
    /// </summary>
    private static readonly Vector2 Open = new(200f, 500f);

    [Fact]
    public void ATouchInTheFirstSecondIsIgnoredAndTheFirstTouchAfterTheHintStartsTheRun()
    {
        var rig = new TutorialRig(tutorialDone: false);
        // This run and the touch make 0.6 s, within the first second; the next 0.6 s reach 1.2 s,
        // when the hint must be up.
        rig.Runner.RunFor(0.5f);
        rig.Touch(Open);
        Assert.False(rig.Finger.ActiveSelf);
        rig.Runner.RunFor(0.6f);
        Assert.True(rig.Finger.ActiveSelf);
        Assert.False(rig.Running);
        Assert.False(Prefs.HasKey(SaveKeys.TutorialCompleted));

        rig.Touch(Open);
        Assert.False(rig.Finger.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt(SaveKeys.TutorialCompleted));
        Assert.False(rig.Tutorial.enabled);
        rig.Runner.RunFor(1f);
        Assert.True(rig.Running);
        Assert.True(rig.Runner.Steps.PlaySound);
    }

    [Fact]
    public void APressTakenByAHudButtonDoesNotCloseTheHint()
    {
        var rig = new TutorialRig(tutorialDone: false);
        rig.Runner.RunFor(1.2f);
        // The hint is already up, so an open touch would close it here; only the button's claim on
        // the press keeps it.
        rig.Touch(rig.ButtonCenter);
        Assert.Equal(1, rig.ButtonPresses);
        Assert.True(rig.Finger.ActiveSelf);
        Assert.False(Prefs.HasKey(SaveKeys.TutorialCompleted));
    }

    [Fact]
    public void WithTheTutorialDoneTheFingerNeverShows()
    {
        var rig = new TutorialRig(tutorialDone: true);
        // Switched on by hand, so the test passes only if the script actively hides the finger
        // rather than just never showing it.
        rig.Finger.SetActive(true);
        for (int i = 0; i < 20; i++)
        {
            rig.Runner.RunFor(0.1f);
            Assert.False(rig.Finger.ActiveSelf);
        }
        rig.Touch(Open);
        Assert.False(rig.Finger.ActiveSelf);
        Assert.True(rig.Running);
    }
}
