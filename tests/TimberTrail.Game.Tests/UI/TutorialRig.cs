/*
 * Sets up level 1 with a Tutorial script, its finger hint and a button that counts its presses, so
 * tests can tell a touch on the open screen from one the HUD takes. The UI is added by hand to the
 * scene RunnerScene built, and Touch feeds the pointer and runs the game long enough to react.
 */
using System.Numerics;
using TimberTrail.Game.Tests.Player;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;
using TimberTrail.Game.Content.Ui.Panels;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Tests.UI;

/// <summary>The first level on the real flow, with the hint, a HUD button in the screen's middle and a scripted pointer.</summary>
internal sealed class TutorialRig
{
    public TutorialRig(bool tutorialDone)
    {
        Runner = new RunnerScene(level: 1, tutorialDone: tutorialDone);
        var scene = Runner.Loop.Scene;
        Input = new ScriptedInput();
        Runner.Loop.Loop.Input.Source = Input;
        var canvas = UiFactory.Canvas(scene, "GameUI").Owner;
        var image = UiFactory.Image(scene, "Pause", canvas, RoundBadge.Shape, Color32.White);
        image.Rect.Size = new Vector2(120f, 120f);
        // The button is given a size but no position, so it stays at the canvas centre, which is
        // this point on the screen.
        ButtonCenter = new Vector2(640f, 360f);
        image.Owner.AddScript<Button>().Bind(() => ButtonPresses++, "Pause");
        Finger = scene.Create("Finger", canvas, active: false);
        // The finger is set in the initializer, so the script already has it when it is added.
        Tutorial = scene.Create("Tutorial", canvas).AddScript(new Tutorial { finger = Finger });
        // Taken last, as the starting point that Running measures from.
        StartX = Runner.Position.X;
    }

    public RunnerScene Runner { get; }
    public ScriptedInput Input { get; }
    public SceneObject Finger { get; }
    public Tutorial Tutorial { get; }
    public Vector2 ButtonCenter { get; }
    public int ButtonPresses;
    public float StartX { get; }

    public void Touch(Vector2 at)
    {
        // The release comes two frames after the press, and the 0.1 s run that follows takes in
        // both.
        Input.Press(Input.Frame, at).Release(Input.Frame + 2);
        Runner.RunFor(0.1f);
    }

    /// <summary>
    /// The 0.3 margin keeps a small settling movement from counting as a run.
    /// </summary>
    public bool Running => Runner.Position.X > StartX + 0.3f;
}
