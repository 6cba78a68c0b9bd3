/*
 * Lays out the settings board on a two-column grid and returns the script that runs it. Each row
 * helper places a name and a control by column and row, and returns the pieces the script keeps in
 * its fields. The helpers also append their button to one shared list, so the order of the calls
 * becomes the order of the script's buttons, with "Done" last. The script sits on the root, above
 * the layer that starts switched off, and is attached once everything is filled in.
 */
using System.Numerics;
using TimberTrail.Game.Audio;
using TimberTrail.Game.Content.Ui.Panels;
using TimberTrail.Game.Content.UiAnimations;
using TimberTrail.Game.Core;
using TimberTrail.Game.UI;
using TimberTrail.Platform.Rendering;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Content.Ui;

/// <summary>
/// The settings board on a dimmed screen that catches every press: the sound and the window on the left, the gentler
/// ways to play and the keys on the right, a row of a name and its control each, and "Done" at the foot. The main
/// menu and the pause panel each build one over themselves.
/// </summary>
public static class SettingsBoardBuilder
{
    public static readonly Vector2 BoardSize = new(1060f, 620f);
    /// <summary>
    /// Positions are measured from the board's centre. The right column is centred on 270 and 480
    /// wide, so it spans 30 to 510 and stays 20 inside the board's edge at 530; the left column
    /// mirrors it.
    /// </summary>
    public const float ColumnX = 270f, ColumnWidth = 480f, FirstRowY = -176f, RowStep = 76f, RowHeight = 56f;
    public const float LabelWidth = 220f, ControlWidth = 150f, ValueWidth = 80f, Gap = 10f;
    public const float TextSize = 30f;
    /// <summary>
    /// One sprite serves plates, tracks and fills alike: it builds its shape for the size it is
    /// drawn at, so the corners are not stretched.
    /// </summary>
    private static readonly Sprite PlateStyle = RoundedPlate.Of(16f, 4f);

    public static SettingsBoard Build(SceneObject parent, AudioSettings audio)
    {
        var scene = parent.Scene!;
        var root = UiFactory.Element(scene, "Settings", parent).Stretch().Owner;
        ScreenRooms.Give(root, ScreenRooms.Settings);
        var layer = UiFactory.Image(scene, "Dim", root, null, UiPalette.Outline.WithAlpha(150));
        // The dimming reaches 400 units past the root on every side, so it still covers the
        // surroundings when the root is laid out smaller than the window.
        layer.Rect.Stretch(-400f);
        layer.Owner.SetActive(false);

        var board = PanelParts.Board(scene, layer.Owner, "SettingsBoard", "Settings", BoardSize);
        var anim = board.Owner.AddScript(UiControllers.Animate(UiControllers.Panel()));
        // Created before the rows because their press actions are bound to its methods.
        var b = new SettingsBoard { layer = layer.Owner, board = anim, audio = audio };
        var focusable = new List<Button>();

        (b.music, b.musicValue) = SliderRow(board.Owner, "Music", -1, 0, SettingsStore.FullVolume / SettingsBoard.VolumeStep, focusable);
        (b.sounds, b.soundsValue) = SliderRow(board.Owner, "Sounds", -1, 1, SettingsStore.FullVolume / SettingsBoard.VolumeStep, focusable);
        (b.uiScale, b.uiScaleValue) = SliderRow(board.Owner, "UI scale", -1, 2, (SettingsStore.MaxUiScale - SettingsStore.MinUiScale) / SettingsStore.UiScaleStep, focusable);
        b.fullScreen = ToggleRow(board.Owner, "Full screen", -1, 3, b.ToggleFullScreen, focusable);
        b.relaxedSpeed = ToggleRow(board.Owner, "Relaxed speed", -1, 4, b.ToggleRelaxedSpeed, focusable);
        b.ghostRoad = ToggleRow(board.Owner, "Ghost road", -1, 5, b.ToggleGhostRoad, focusable);
        b.reducedMotion = ToggleRow(board.Owner, "Reduced motion", 1, 0, b.ToggleReducedMotion, focusable);
        b.hazardCues = ToggleRow(board.Owner, "Hazard cues", 1, 1, b.ToggleHazardCues, focusable);
        b.keys =
        [
            KeyRow(board.Owner, "Pause key", 1, 2, SettingsKeys.PauseKey, b, focusable),
            KeyRow(board.Owner, "Restart key", 1, 3, SettingsKeys.RestartKey, b, focusable),
            KeyRow(board.Owner, "Full screen key", 1, 4, SettingsKeys.FullScreenKey, b, focusable),
        ];

        var (done, _) = MenuButtons.Round(board.Owner, "Done", Icons.CheckIcon.Shape, UiPalette.Green, 92f, new Vector2(0f, BoardSize.Y * 0.5f - 78f), tip: "Done");
        done.Bind(b.Close);
        focusable.Add(done);
        b.buttons = [.. focusable];
        return root.AddScript(b);
    }

    /// <summary>
    /// Takes -1 for the left column and 1 for the right, with row 0 at the top. Column 1, row 4
    /// gives (270, -176 + 4 × 76) = (270, 128).
    /// </summary>
    private static Vector2 RowAt(int column, int row) => new(column * ColumnX, FirstRowY + row * RowStep);

    private static Text RowLabel(SceneObject board, string words, int column, int row)
    {
        var at = RowAt(column, row);
        var label = UiLabel.Build(board.Scene!, words, board, words, TextSize, TextAlign.Left);
        label.RaycastTarget = false;
        label.Rect.Size = new Vector2(LabelWidth, RowHeight);
        // Shifts the label's centre by (220 - 480) / 2 = -130, which puts its left edge on the
        // column's: in the left column, -400 - 110 = -510.
        label.Rect.AnchoredPosition = at + new Vector2((LabelWidth - ColumnWidth) * 0.5f, 0f);
        return label;
    }

    /// <summary>Where a row's control stands: right of its name, every control of a column on one line, so the arrows walk it straight.</summary>
    private static Vector2 ControlAt(int column, int row) => RowAt(column, row) + new Vector2(-ColumnWidth * 0.5f + LabelWidth + Gap + ControlWidth * 0.5f, 0f);

    /// <summary>
    /// Builds a name, a track with a fill and handle, and a value text. The steps argument is how
    /// many moves lead from the lowest setting to the highest, so callers divide the range by the
    /// step size.
    /// </summary>
    private static (Slider slider, Text value) SliderRow(SceneObject board, string words, int column, int row, int steps, List<Button> focusable)
    {
        var scene = board.Scene!;
        RowLabel(board, words, column, row);
        var at = ControlAt(column, row);
        var track = UiFactory.Image(scene, words + "Slider", board, PlateStyle, UiPalette.StarSlot);
        track.Rect.Size = new Vector2(ControlWidth, 22f);
        track.Rect.AnchoredPosition = at;
        var fill = UiFactory.Image(scene, "Fill", track.Owner, PlateStyle, UiPalette.Gold);
        fill.Rect.Stretch();
        // Pulling the right anchor back to the left edge starts the fill at no width; its rect is
        // then handed to the slider.
        fill.Rect.AnchorMax = new Vector2(0f, 1f);
        fill.RaycastTarget = false;
        var handle = UiFactory.Image(scene, "Handle", track.Owner, RoundBadge.Shape, UiPalette.Cream);
        handle.Rect.Anchor(new Vector2(0f, 0.5f));
        handle.Rect.Pivot = new Vector2(0.5f);
        handle.Rect.Size = new Vector2(40f, 40f);
        // Fill and handle both ignore raycasts, so a press on either reaches the track, which
        // carries the slider and the button.
        handle.RaycastTarget = false;
        var slider = track.Owner.AddScript(new Slider { Steps = steps, Fill = fill.Rect, Handle = handle.Rect });
        // Enter walks the slider up a step and round to the bottom again, for a hand with no arrows at the ready.
        var button = track.Owner.AddScript<Button>().Bind(() => slider.Nudge(slider.Step == slider.Steps ? -slider.Steps : 1), "Slider.Nudge");
        focusable.Add(button);
        var value = UiLabel.Build(scene, "Value", board, "100 %", TextSize * 0.85f, TextAlign.Right);
        value.RaycastTarget = false;
        value.Rect.Size = new Vector2(ValueWidth, RowHeight);
        // Centres the value 75 + 40 + 25 = 140 right of the track's centre. The 25 clear units
        // leave room for the handle, which overhangs the track by 20 when centred on its right
        // end.
        value.Rect.AnchoredPosition = at + new Vector2((ControlWidth + ValueWidth) * 0.5f + 2.5f * Gap, 0f);
        return (slider, value);
    }

    /// <summary>
    /// Shared base of the toggle and key rows: a pressable plate in the control's place. Its text
    /// starts empty and is returned so that the row's own script can hold it.
    /// </summary>
    private static (Image plate, Text words, Button button) Plate(SceneObject board, string name, int column, int row, Action press, List<Button> focusable)
    {
        var scene = board.Scene!;
        var plate = UiFactory.Image(scene, name, board, PlateStyle, UiPalette.Orange);
        plate.Rect.Size = new Vector2(ControlWidth, RowHeight);
        plate.Rect.AnchoredPosition = ControlAt(column, row);
        var words = UiLabel.Build(scene, "Words", plate.Owner, "", TextSize * 0.9f);
        words.RaycastTarget = false;
        words.Rect.Stretch(4f);
        var button = plate.Owner.AddScript<Button>().Bind(press, "SettingsBoard." + name);
        focusable.Add(button);
        return (plate, words, button);
    }

    /// <summary>
    /// The object's name is the row's words without spaces, so "Full screen" becomes
    /// "FullScreenToggle". The toggle script shares the button's object and receives the plate and
    /// label along with its two colours.
    /// </summary>
    private static SettingsToggle ToggleRow(SceneObject board, string words, int column, int row, Action toggle, List<Button> focusable)
    {
        RowLabel(board, words, column, row);
        var (plate, label, button) = Plate(board, words.Replace(" ", "") + "Toggle", column, row, toggle, focusable);
        return button.Owner.AddScript(new SettingsToggle { plate = plate, label = label, onColour = UiPalette.Green, offColour = UiPalette.LockedTile });
    }

    /// <summary>
    /// The press action needs the key script, while the script needs the label that comes with the
    /// plate.
    /// </summary>
    private static SettingsKeyButton KeyRow(SceneObject board, string words, int column, int row, string action, SettingsBoard settings, List<Button> focusable)
    {
        var rowLabel = RowLabel(board, words, column, row);
        // Declared ahead so the lambda can capture the variable itself; it reads the value at
        // press time, after the assignment below. A press before that would pass null.
        SettingsKeyButton? key = null;
        var (_, label, button) = Plate(board, words.Replace(" ", ""), column, row, () => settings.WaitForKey(key!), focusable);
        key = button.Owner.AddScript(new SettingsKeyButton { action = action, keyName = label, row = rowLabel, rowWords = words });
        return key;
    }
}
