/*
 * Follows one play-test from the editor into the game scene and back, in the test process with
 * scripted input. A road is drawn over the gap, the completed run is kept as the level's solution,
 * and verify then replays that solution in a separate process. Along the way the test watches the
 * static preferences store: the play-test must swap in another one and put the player's own back
 * on return.
 */
using System.Numerics;
using System.Text;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Core;
using TimberTrail.Game.Editor;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Input;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Storage;

namespace TimberTrail.Tests.Editor;

/// <summary>A play-test plays the edited level in the game's own scene, keeps nothing of the player's, and its completed run becomes the solution.</summary>
public sealed class PlayTestTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("timbertrail-playtest-").FullName;
    private readonly ScriptedInput hand = new();
    private readonly GameLoop loop = new(EditorScenes.Catalog());

    /// <summary>A short gap with a coin over it and the end soon after: only a road over the gap completes it.</summary>
    private const string Level = """
        {
          "name": "One gap",
          "length": 40,
          "start": [0, 0.05],
          "middle": [2, 0.05],
          "entries": [
            { "kind": "ground", "position": [-30, 0], "width": 35 },
            { "kind": "killVolume", "position": [6, -6.5], "size": [2, 1, 8] },
            { "kind": "ground", "position": [7, 0], "width": 43 },
            { "kind": "coin", "position": [6, 1] },
            { "kind": "levelEnd", "position": [14, 0] }
          ]
        }
        """;

    /// <summary>
    /// The play-test and the editor session live in static state, so both are cleared before the
    /// folder goes, or the next test would inherit them.
    /// </summary>
    public void Dispose()
    {
        PlayTest.Cleanup();
        EditorSession.Editor = null;
        Directory.Delete(folder, recursive: true);
    }

    private void Tick(int frames)
    {
        for (int i = 0; i < frames; i++) loop.Tick(1f / 60f);
    }

    private void Press(string tool)
    {
        hand.Click(hand.Frame, EditorScreen.Current!.Tools[tool].Owner.GetComponent<Platform.UI.RectTransform>()!.ScreenCenter);
        Tick(3);
    }

    [Fact]
    public void ARunDrawnInAPlayTestBecomesASolutionThatVerifiesAndThePlayersProgressIsUntouched()
    {
        var path = Path.Combine(folder, "level-2.json");
        File.WriteAllText(path, Level);
        var progress = new MemoryKeyValueStore();
        // The test keeps its own reference to this store, so it can tell by identity whether the
        // play-test replaced it and later restored it.
        Prefs.Store = progress;
        Screen.SetSize(1280, 720);
        EditorSession.Open(LevelEditor.Open(path, LevelKindRegistry.Default, out _)!, 2);
        loop.Load(0);
        loop.Input.Source = hand;
        Tick(2);

        Press("play");
        Tick(30);
        Assert.Equal(PlayTestSceneBuilder.SceneName, loop.Scene!.Name);
        Assert.NotSame(progress, Prefs.Store);
        var camera = Camera.Main!;
        // Can be used only once the play-test runs, since it needs that scene's camera. It
        // projects points on the level's own plane, so the stroke lands where the runner runs.
        Vector2 On(float x, float y) { var s = camera.WorldToScreenPoint(new Vector3(x, y, LevelController.zPos)); return new Vector2(s.X, s.Y); }
        // The first ground ends at -30 + 35 = 5 and the next begins at 7. A stroke from 3 to 10
        // therefore rests on both sides of the gap.
        hand.Drag(hand.Frame, On(3f, 0.1f), On(10f, 0.1f), 20);
        // Waits at most 900 frames of 1/60 s, which is 15 s of game time, and stops as soon as a
        // completed run is there.
        for (int i = 0; i < 900 && StrokeRecorder.CompletedSolution == null; i++) Tick(1);
        Assert.NotNull(StrokeRecorder.CompletedSolution);

        hand.Key(hand.Frame, GameKey.Escape);
        Tick(3);
        Assert.Equal(EditorSceneBuilder.SceneName, loop.Scene!.Name);
        Assert.Same(progress, Prefs.Store);
        Assert.False(progress.HasKey(SaveKeys.LevelsCompleted));

        Press("keep run");
        var solution = SolutionLoader.Read(Path.Combine(folder, "level-2.solution.json"));
        Assert.True(solution.Solution != null, string.Join("\n", solution.Errors));
        var stroke = Assert.Single(solution.Solution!.Strokes);
        Assert.InRange(stroke.Points.Count, 2, 20);
        // The stroke was begun at x = 3, so the kept solution must hold world coordinates close to
        // that, not screen pixels.
        Assert.InRange(stroke.Points[0][0], 2.5f, 3.5f);
        // Keeping a run writes the solution file beside the level and must leave the level file
        // itself as it was, byte for byte.
        Assert.Equal(Encoding.UTF8.GetBytes(Level), File.ReadAllBytes(path));

        // The kept run plays again as the level's solution, as verify plays every level's.
        var verify = GameProcess.Run(["verify", "--level", "2", "--levels", folder]);
        Assert.True(verify.ExitCode == 0, verify.Stdout + verify.Stderr);
        Assert.StartsWith("level 2: completed, 3 stars, coins 1/1", verify.Stdout);
    }
}
