/*
 * Opens the character ring on a real menu and checks its name label, its layout and its way back.
 * OnTheRing brings a player who has done the tutorial to the ring and waits out the change of
 * screens, so each test starts with the ring at rest on character 0. The layout test projects the
 * figures' meshes to pixels through ScreenBox and compares them with the buttons' own bounds in
 * every frame of a turn.
 */
using System.Numerics;
using TimberTrail.Game.Core;
using TimberTrail.Game.Menu;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Storage;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Tests.Menu;

/// <summary>The character select on the real menu: what its buttons and name do while the ring turns, at the window's shapes a desktop has.</summary>
public class CharacterScreenTests
{
    private static MenuRig OnTheRing(int width = 1280, int height = 720)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(SaveKeys.TutorialCompleted, 1);
        var rig = new MenuRig(store);
        // The size is set before the waits and clicks, so the layout has frames in which to follow
        // it before anything is measured.
        Screen.SetSize(width, height);
        rig.Wait(1f);
        rig.Click(rig.Character);
        rig.Wait(1.5f);
        Assert.True(rig.Active(rig.Flow.characterSelectMenu));
        return rig;
    }

    private static string NameShown(MenuRig rig) => rig.Scene.FindFirst<CharacterNameLabel>()!.label!.Value;

    [Fact]
    public void TheNameChangesWhenTheTurnEndsNotBefore()
    {
        var rig = OnTheRing();
        var label = rig.Scene.FindFirst<CharacterNameLabel>()!;
        Assert.Equal(label.names[0], NameShown(rig));

        rig.Click(rig.CharacterNext);
        // The second click lands while the ring is still turning. The choice moves at once, but
        // the label must hold the old name until the ring settles.
        rig.Click(rig.CharacterNext);
        int chosen = rig.Ring.curChar;
        Assert.NotEqual(0, chosen);
        Assert.Equal(label.names[0], NameShown(rig));
        Assert.False(rig.Ring.Settled);
        rig.Wait(0.2f);
        Assert.Equal(label.names[0], NameShown(rig));

        rig.Wait(1.2f);
        Assert.True(rig.Ring.Settled);
        Assert.Equal(label.names[chosen], NameShown(rig));
    }

    /// <summary>Every frame of a full turn of the ring, nothing of a character or its stump is behind a button.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1280, 800)]
    public void TheRingTurnsClearOfEveryButton(int width, int height)
    {
        var rig = OnTheRing(width, height);
        Button[] buttons = [rig.CharacterPrev, rig.CharacterNext, rig.Ok, rig.CharacterBack];
        // One click for each character brings the ring back to its start, so every figure passes
        // through every place.
        for (int turn = 0; turn < rig.Ring.characters.Length; turn++)
        {
            rig.Click(rig.CharacterNext);
            // At 60 frames a second, 70 frames are a little over a second, so the moving frames
            // are tested and not just the resting places.
            for (int frame = 0; frame < 70; frame++)
            {
                rig.Game.Tick();
                foreach (var figure in rig.Ring.Placed)
                {
                    var onScreen = ScreenBox(figure);
                    foreach (var button in buttons)
                    {
                        var box = button.GetComponent<RectTransform>()!.ScreenBounds;
                        var overlap = onScreen.Intersect(box);
                        // Boxes overlap only when both width and height are positive, so edges
                        // that merely touch pass.
                        Assert.True(overlap.Width <= 0f || overlap.Height <= 0f,
                            $"{figure.Name} is behind {button.Owner.Name} at {width}x{height}: {onScreen} over {box}");
                    }
                }
            }
        }
    }

    [Fact]
    public void TheBackButtonLeadsToTheMainMenuAndChoosesNothing()
    {
        var rig = OnTheRing();
        rig.Click(rig.CharacterNext);
        rig.Click(rig.CharacterBack);
        rig.Wait(1.2f);
        Assert.True(rig.Active(rig.Flow.mainMenu));
        Assert.False(rig.Active(rig.Flow.characterSelectMenu));
        // The click moved the ring's own choice, but only OK hands it to LevelController and the
        // saved settings. Going back must leave both as they were.
        Assert.Equal(0, LevelController.curChar);
        Assert.False(Prefs.HasKey(SaveKeys.Character));
    }

    /// <summary>The pixels a figure and its stump cover, from the corners of every mesh's own box as it stands now.</summary>
    private static UiRect ScreenBox(SceneObject figure)
    {
        var camera = Camera.Main!;
        // Starting from the opposite extremes lets the first corner set all four sides.
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var renderer in figure.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh) continue;
            var b = mesh.LocalBounds;
            var world = renderer.Owner.WorldMatrix;
            // The three bits of the number pick Max or Min for x, y and z. Corner 5, binary 101,
            // is Max.X, Min.Y, Max.Z.
            for (int corner = 0; corner < 8; corner++)
            {
                var p = new Vector3((corner & 1) != 0 ? b.Max.X : b.Min.X, (corner & 2) != 0 ? b.Max.Y : b.Min.Y, (corner & 4) != 0 ? b.Max.Z : b.Min.Z);
                // Corners are taken to the world and then to the screen before the extremes are
                // found, because a turned box seen in perspective can have any of its corners
                // outermost.
                var s = camera.WorldToScreenPoint(Vector3.Transform(p, world));
                left = MathF.Min(left, s.X);
                right = MathF.Max(right, s.X);
                top = MathF.Min(top, s.Y);
                bottom = MathF.Max(bottom, s.Y);
            }
        }
        return new UiRect(left, top, right - left, bottom - top);
    }
}
