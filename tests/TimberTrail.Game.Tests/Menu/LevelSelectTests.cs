/*
 * Tests the level menu in two parts: what the level tiles show for given progress, and how the
 * two-page scroll view snaps. Tiles writes progress to an in-memory store, builds eight tiles with
 * LevelOpen on them, and reads back stars, lock, label and whether each can be pressed. ScrollRig
 * builds the scroll view with HandleLevelScroll and replays gestures by setting the position and
 * calling Pressed, Drag and Released in that order. Snapping happens over later frames, so the
 * loop must be ticked before the result is read.
 */
using System.Numerics;
using TimberTrail.Game.Content.Ui;
using TimberTrail.Game.Content.Ui.Icons;
using TimberTrail.Game.Core;
using TimberTrail.Game.Menu;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Tests.Menu;

public class LevelSelectTests
{
    /// <summary>Tiles for levels 1 to 8 over the given progress: what each shows and whether it can be pressed.</summary>
    private static List<(int stars, bool locked, string label, bool pressable)> Tiles(int? levelsCompleted, params int[] stars)
    {
        var store = new MemoryKeyValueStore();
        // A null leaves the key out of the store, which is how the fresh install case is made.
        if (levelsCompleted is int done) store.SetInt(SaveKeys.LevelsCompleted, done);
        // Levels count from 1 and the array from 0, so stars[0] belongs to level 1; levels beyond
        // the array have no saved stars.
        for (int i = 0; i < stars.Length; i++) store.SetInt(LevelProgress.BestStarsKey(i + 1), stars[i]);
        var tiles = new List<Button>();
        var loop = new TestLoop(scene =>
        {
            Prefs.Store = store;
            scene.Create("UIManager").AddScript<UIManager>();
            var canvas = UiFactory.Canvas(scene).Owner;
            for (int level = 1; level <= 8; level++)
            {
                var tile = LevelTile.Build(scene, canvas, level);
                tile.Owner.AddScript(new LevelOpen { indx = level });
                tiles.Add(tile);
            }
        });
        loop.Tick();
        var result = new List<(int, bool, string, bool)>();
        foreach (var t in tiles)
        {
            int gold = 0;
            // A star counts as gold if its sprite is the full star's shape, so this depends on the
            // children being named Star1 to Star3.
            for (int s = 1; s <= 3; s++)
                if (t.Owner.FindChild("Star" + s)!.GetComponent<Image>()!.Sprite == StarFullIcon.Shape) gold++;
            // The label is read as the tile's first child, so changing the order in which
            // LevelTile adds children breaks this line.
            result.Add((gold, t.Owner.FindChild(LevelTile.LockName)!.ActiveSelf, t.Owner.Children[0].GetComponent<Text>()!.Value, t.Interactable));
        }
        return result;
    }

    [Fact]
    public void OnAFreshInstallOnlyLevelOneIsOpenWithEmptyStars()
    {
        var tiles = Tiles(null);
        Assert.Equal((0, false, "1", true), tiles[0]);
        for (int i = 1; i < tiles.Count; i++) Assert.Equal((0, true, "", false), tiles[i]);
    }

    [Fact]
    public void WithFourLevelsDoneTheyShowTheirStarsTheFifthIsNextAndTheRestAreLocked()
    {
        // The first argument is the number of levels completed, the rest are the stars of levels 1
        // to 4. Level 5 is open with no stars because it follows the last completed one.
        var tiles = Tiles(4, 3, 1, 2, 3);
        Assert.Equal(
            [(3, false, "1", true), (1, false, "2", true), (2, false, "3", true), (3, false, "4", true), (0, false, "5", true),
             (0, true, "", false), (0, true, "", false), (0, true, "", false)],
            tiles);
    }

    private sealed class ScrollRig
    {
        public ScrollRig()
        {
            // A get-only property cannot be assigned inside a lambda, so the handle passes through
            // a local variable.
            HandleLevelScroll? handle = null;
            Loop = new TestLoop(scene =>
            {
                var canvas = UiFactory.Canvas(scene).Owner;
                // Content 1800 wide in a 900 wide view makes two pages, at normalized positions 0
                // and 1.
                var view = HorizontalScrollView.Build(scene, "Levels", canvas, new Vector2(900, 300), 1800, "Pages");
                var next = scene.Create("Next", canvas);
                var prev = scene.Create("Prev", canvas);
                handle = view.Owner.AddScript(new HandleLevelScroll { next = next, prev = prev });
            });
            Handle = handle!;
            Loop.Tick();
        }

        public TestLoop Loop { get; }
        public HandleLevelScroll Handle { get; }
        public float Position { get => Handle.sr!.NormalizedPosition; set => Handle.sr!.NormalizedPosition = value; }

        /// <summary>A press, drag steps to each of <paramref name="positions"/>, then the release; then two seconds of snapping.</summary>
        public void Gesture(float start, params float[] positions)
        {
            // Set before the press, so the jump to the start is not taken for part of the swipe.
            Position = start;
            Handle.Pressed();
            foreach (var p in positions)
            {
                Position = p;
                Handle.Drag();
            }
            Handle.Released();
            Loop.Tick(120);
        }
    }

    /// <summary>
    /// A last step of 0.02 turns the page in its direction, even from 0.1, which is nearer page 0.
    /// A step of 0.005 is too small, so 0.305 falls back to 0 and 0.695 to 1, as does 0.45 to 0
    /// with no drag at all.
    /// </summary>
    [Theory]
    [InlineData(0.1f, new[] { 0.12f }, 1f)]
    [InlineData(0.9f, new[] { 0.88f }, 0f)]
    [InlineData(0.3f, new[] { 0.305f }, 0f)]
    [InlineData(0.7f, new[] { 0.695f }, 1f)]
    [InlineData(0.45f, new float[0], 0f)]
    public void AReleasePagesByItsLastDragStepOrSnapsToTheNearerPage(float start, float[] drags, float page)
    {
        var rig = new ScrollRig();
        rig.Gesture(start, drags);
        Assert.InRange(rig.Position, page - HandleLevelScroll.SnapTolerance, page + HandleLevelScroll.SnapTolerance);
        // Each arrow shows only where there is a page to go to: prev on the second, next on the
        // first.
        Assert.Equal(page == 1f, rig.Handle.prev!.ActiveSelf);
        Assert.Equal(page == 0f, rig.Handle.next!.ActiveSelf);
    }

    [Fact]
    public void AReleaseWithoutADragStepReusesTheLastSwipe()
    {
        var rig = new ScrollRig();
        rig.Gesture(0.1f, 0.13f);
        Assert.True(rig.Position > 0.99f);
        // A tap near the second page's start, with no drag: the earlier forward swipe still counts.
        rig.Gesture(0.2f);
        // By nearness alone 0.2 would snap back to 0, so ending at 1 shows that the earlier step
        // of 0.03 was used.
        Assert.True(rig.Position > 0.99f);
        Assert.Equal(0.13f - 0.1f, rig.Handle.deltaPos, 4);
    }

    [Fact]
    public void TheSnapWaitsAFifthOfASecondThenClosesFifteenPercentAStep()
    {
        var rig = new ScrollRig();
        rig.Position = 0.5f;
        rig.Handle.PressPrev();
        // Eleven frames are about 0.18 s, still inside the wait of 0.2 s, so nothing may have
        // moved.
        rig.Loop.Tick(11);
        Assert.Equal(0.5f, rig.Position, 4);
        rig.Loop.Tick(3);
        // Each step leaves 85 percent of the distance: 0.5 becomes 0.425, 0.361, then 0.307. The
        // bounds, about 0.297 and 0.415, accept two or three steps in these frames but neither one
        // nor four.
        Assert.InRange(rig.Position, 0.5f * 0.85f * 0.85f * 0.85f - 0.01f, 0.5f * 0.85f - 0.01f);
        rig.Loop.Tick(60);
        Assert.InRange(rig.Position, 0f, HandleLevelScroll.SnapTolerance);
        // Closing by a fraction approaches 0 without landing on it, so the position left over
        // shows that the tolerance ended the snap.
        Assert.True(rig.Position > 0f, "the snap stops once within its tolerance, short of the end");
    }
}
