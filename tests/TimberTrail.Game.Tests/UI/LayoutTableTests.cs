/*
 * Lays a grid of window sizes and UI scales over live game screens and gathers each layout problem
 * found, then fails once with a list and a table. Screens walks the game from view to view and
 * hands out the root objects to measure; Problems turns them into boxes and compares these, and
 * ButtonHeight follows how the buttons grow with the scale. Window size and UI scale are static,
 * so they are set before each measurement and put back after the last one.
 */
using System.Numerics;
using System.Text;
using TimberTrail.Game.Content.Ui.Panels;
using TimberTrail.Game.Core;
using TimberTrail.Game.Menu;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;
using Xunit.Abstractions;

namespace TimberTrail.Game.Tests.UI;

/// <summary>
/// Every screen of the game as the player meets it, at each window size and UI scale: no button or label may cover
/// another (a label inside its own button is part of it) or reach off the screen, nor may a wooden board the
/// buttons stand on. Labels count as far as their letters go, not their boxes.
/// </summary>
public class LayoutTableTests(ITestOutputHelper output)
{
    /// <summary>
    /// With ten screens, four sizes and six scales, 240 layouts are measured.
    /// </summary>
    private static readonly (int w, int h)[] Sizes = [(800, 600), (1280, 720), (1920, 1080), (3840, 2160)];
    /// <summary>
    /// Must stay in rising order, as each height is compared with the one before, and must hold
    /// 100, which the growth table looks up as its base.
    /// </summary>
    private static readonly int[] Scales = [75, 100, 125, 150, 175, 200];


    [Fact]
    public void NoScreenAtAnySizeOrUiScaleHasAnOverlapOrAPieceOffTheScreen()
    {
        var table = new StringBuilder();
        var growth = new StringBuilder();
        foreach (var t in new[] { table, growth })
        {
            t.Append("| screen | size |");
            foreach (var s in Scales) t.Append($" {s} % |");
            t.AppendLine();
        }
        // Problems are collected instead of asserted on the spot, so one run reports on all the
        // screens.
        var problems = new List<string>();

        // Screens runs lazily: it pauses at each yield while this body measures, and closes that
        // view when asked for the next. Turning it into a list first would leave the views closed
        // or replaced before they were measured.
        foreach (var (view, reach) in Screens())
            foreach (var (w, h) in Sizes)
            {
                table.Append($"| {view} | {w}×{h} |");
                growth.Append($"| {view} | {w}×{h} |");
                var heights = new float[Scales.Length];
                for (int i = 0; i < Scales.Length; i++)
                {
                    int s = Scales[i];
                    Screen.SetSize(w, h);
                    Canvas.UiScale = s / 100f;
                    var found = Problems(reach, w, h);
                    table.Append($" {found.Count} |");
                    foreach (var f in found) problems.Add($"{view} at {w}×{h}, {s} %: {f}");
                    // A larger scale never draws a screen smaller: it grows until its room is reached, then holds.
                    heights[i] = ButtonHeight(reach);
                    // The 0.01 px slack absorbs float rounding, so a button that holds its size is
                    // not taken for a shrinking one.
                    if (i > 0 && heights[i] < heights[i - 1] - 0.01f) problems.Add($"{view} at {w}×{h}, {s} %: its buttons shrink to {heights[i]:0.#} px from {heights[i - 1]:0.#} px");
                }
                // Ratios are taken against 100 %: a button 50 px tall there and 60 px at 150 % is
                // listed as 1.20.
                float atFull = heights[Array.IndexOf(Scales, 100)];
                foreach (var height in heights) growth.Append($" {height / atFull:0.00} |");
                table.AppendLine();
                growth.AppendLine();
            }
        // Both are shared by whatever runs next in the process, so they go back to their defaults
        // before the assert can throw.
        Screen.Reset();
        Canvas.ResetScale();
        output.WriteLine(table.ToString());
        output.WriteLine("How tall the buttons are drawn, against 100 %:");
        output.WriteLine(growth.ToString());
        // The message stops at 40 problems to stay readable; the table after it still holds all
        // the counts.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(40)) + "\n\n" + table);
    }

    /// <summary>Each screen brought on as a player would, once; the sizes and scales are then laid over it live.</summary>
    private static IEnumerable<(string view, SceneObject[] roots)> Screens()
    {
        var store = new Platform.Storage.MemoryKeyValueStore();
        store.SetInt(SaveKeys.TutorialCompleted, 1);
        store.SetInt(SaveKeys.LevelsCompleted, 12);
        // Gives 2, 3, 1 stars in turn to levels 1 to 12, so the level select shows each star
        // count.
        for (int l = 1; l <= 12; l++) store.SetInt(LevelProgress.BestStarsKey(l), 1 + l % 3);
        var menu = new GameHarness(0, store);
        menu.RunFor(1.5f);
        var scene = menu.Loop.Scene!;
        var flow = scene.FindFirst<MenuUIManager>()!;
        yield return ("main menu", [flow.mainMenu!]);

        var quit = scene.FindFirst<QuitDialog>()!;
        quit.Open();
        menu.RunFor(0.5f);
        yield return ("quit question", [quit.layer!]);
        // Each view is closed and given time to leave before the next opens, or its pieces would
        // still be on their way out.
        quit.Close();
        menu.RunFor(0.5f);

        var settings = scene.FindFirst<SettingsBoard>()!;
        settings.Open();
        menu.RunFor(0.5f);
        yield return ("settings, menu", [settings.layer!]);
        settings.Close();
        menu.RunFor(0.5f);

        flow.PlayButtonClicked();
        menu.RunFor(1.5f);
        yield return ("level select", [flow.levelSelectMenu!]);
        flow.BackToMenuFromLevels();
        menu.RunFor(1.5f);
        flow.CharacterMenuClicked();
        menu.RunFor(1.5f);
        yield return ("character select", [flow.characterSelectMenu!]);

        // The level gets its own harness but the same store, so the tutorial counts as done there
        // too.
        var level = new GameHarness(5, store);
        level.RunFor(1.5f);
        scene = level.Loop.Scene!;
        var hud = scene.FindByName("GameUI")!;
        yield return ("level", [hud]);

        // The pause menu may be inactive until it is used, so the search has to include inactive
        // objects.
        var pause = scene.FindAll<PauseMenu>(includeInactive: true)[0];
        pause.Pause();
        level.RunFor(1f);
        yield return ("pause", [pause.pauseMenuGOStuff!]);
        settings = scene.FindFirst<SettingsBoard>()!;
        settings.Open();
        level.RunFor(0.5f);
        yield return ("settings, pause", [settings.layer!]);
        settings.Close();
        level.RunFor(0.5f);
        // The same call leaves the pause again, so that the game over starts from a running game.
        pause.Pause();
        level.RunFor(1f);

        level.Controller.gameOverMenu!.GameOver();
        level.RunFor(2f);
        yield return ("game over", [level.Controller.gameOverMenu!.gameOverMenuGOStuff!]);

        // The last run ended in a game over, so the completed panel needs a fresh level.
        level = new GameHarness(5, store);
        level.RunFor(1f);
        level.Controller.levelCompletedMenu!.LevelCompleted(2);
        // Long enough for the panel, both stars and the buttons to have come in.
        level.RunFor(4f);
        yield return ("level completed", [level.Controller.levelCompletedMenu!.levelCompletedMenuGOStuff!]);
    }

    /// <summary>
    /// Gathers the visible buttons and labels as boxes, then checks boards and pieces against the
    /// screen and the pieces against one another. One pixel of slack is allowed throughout.
    /// </summary>
    private static List<string> Problems(SceneObject[] roots, int width, int height)
    {
        var pieces = new List<(SceneObject owner, string name, UiRect box)>();
        void Add(SceneObject owner, string name, UiRect box)
        {
            // What a scroll view's window cuts off is not on screen; the second page waits out of sight.
            var scroll = owner.GetComponentInParent<ScrollView>();
            if (scroll != null) box = box.Intersect(scroll.GetComponent<RectTransform>()!.ScreenBounds);
            // A piece cut down to a pixel or less in either direction is dropped, which is how
            // items scrolled out of sight leave the comparison.
            if (box.Width > 1f && box.Height > 1f) pieces.Add((owner, name, box));
        }
        foreach (var root in roots)
        {
            foreach (var b in root.GetComponentsInChildren<Button>())
                if (b.IsActiveAndEnabled) Add(b.Owner, Path(b.Owner), b.GetComponent<RectTransform>()!.ScreenBounds);
            // Blank and fully transparent labels are skipped, as a player sees nothing of them.
            foreach (var t in root.GetComponentsInChildren<Text>())
                if (t.IsActiveAndEnabled && t.Chars.Trim().Length > 0 && t.Alpha > 0f) Add(t.Owner, Path(t.Owner) + " \"" + t.Value + "\"", Letters(t));
        }
        var found = new List<string>();
        var screen = new UiRect(0, 0, width, height);
        // Boards are known by their sprite and are kept out of the pieces, since the buttons on
        // them would otherwise count as overlaps.
        foreach (var root in roots)
            foreach (var board in root.GetComponentsInChildren<Image>())
                if (board.IsActiveAndEnabled && board.Sprite == PlankBoard.Menu && !screen.ContainsRect(board.Rect.ScreenBounds, 1f))
                    found.Add($"the board {Path(board.Owner)} leaves the screen ({board.Rect.ScreenBounds})");
        foreach (var p in pieces)
            if (!screen.ContainsRect(p.box, 1f)) found.Add($"{p.name} leaves the screen ({p.box})");
        // Starting j after i takes each pair once, so an overlap is reported a single time.
        for (int i = 0; i < pieces.Count; i++)
            for (int j = i + 1; j < pieces.Count; j++)
            {
                var (a, b) = (pieces[i], pieces[j]);
                if (Within(a.owner, b.owner) || Within(b.owner, a.owner)) continue;
                var o = a.box.Intersect(b.box);
                // The overlap must pass one pixel both ways: boxes that share a 0.5 px strip
                // merely touch.
                if (o.Width > 1f && o.Height > 1f) found.Add($"{a.name} covers {b.name}");
            }
        return found;
    }

    /// <summary>The height of the screen's first button on view, in pixels: what a player sees grow.</summary>
    private static float ButtonHeight(SceneObject[] roots)
    {
        // Takes the first active button in root order, or gives zero if there is none.
        foreach (var root in roots)
            foreach (var b in root.GetComponentsInChildren<Button>())
                if (b.IsActiveAndEnabled) return b.GetComponent<RectTransform>()!.ScreenBounds.Height;
        return 0f;
    }

    /// <summary>The box the letters fill, at the size they are drawn in their box.</summary>
    private static UiRect Letters(Text t)
    {
        var box = t.Rect.RectSize;
        float size = t.FittedFontSize(box);
        // The measured size belongs to the nominal font size and is scaled to the fitted one: 200
        // px wide at size 40 becomes 150 px at size 30. A nominal size of zero gives an empty box,
        // not a division by zero.
        var letters = t.MeasuredSize * (t.FontSize > 0f ? size / t.FontSize : 0f);
        var at = t.Placement(box, letters);
        // The left matrix applies first: the letters move to their place in the box, then go to
        // the screen.
        return UiRect.Bounds(letters, Matrix3x2.CreateTranslation(at) * t.Rect.ScreenMatrix);
    }

    private static bool Within(SceneObject inner, SceneObject outer)
    {
        // The walk starts at the parent, so an object does not count as being within itself.
        for (var o = inner.Parent; o != null; o = o.Parent)
            if (o == outer) return true;
        return false;
    }

    private static string Path(SceneObject o) => o.Parent == null ? o.Name : o.Parent.Name + "/" + o.Name;
}
