using System.Numerics;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.UI;

/// <summary>
/// What every screen on view is built on: the menu's screens, the panels over a level, the settings board, the quit
/// question. It comes and goes by the one path (<see cref="Panel"/>: hidden → showing → shown → hiding → hidden) and,
/// while it is the topmost that <see cref="TakesKeys"/>, has the keyboard (<see cref="ScreenKeys"/>): the arrows walk
/// its <see cref="buttons"/> under a gold frame, Enter or Space press the framed one, Esc presses its
/// <see cref="escapeButton"/>. Whatever else its keys mean, it says in <see cref="OwnKeys"/>.
/// </summary>
public abstract class UiScreen : Script
{
    /// <summary>What the keyboard walks, in reading order; the first arrow frames the first that can be pressed.</summary>
    public Button[] buttons = Array.Empty<Button>();

    /// <summary>What Esc presses: the screen's back, close or quit button; null when Esc means nothing here.</summary>
    public Button? escapeButton;

    private PanelShow? _panel;

    public PanelShow Panel => _panel ??= MakePanel();

    public KeyboardFocus Focus { get; } = new();

    public Button? Focused => Focus.Focused;

    /// <summary>Whether it may have the keyboard now: once it is in, until it starts to go.</summary>
    public virtual bool TakesKeys => Panel.State == PanelState.Shown;

    /// <summary>Where the first arrow puts the frame; null for the first button that can be pressed.</summary>
    public virtual Button? FirstFocus => null;

    /// <summary>The screen's own objects for its one show and hide path.</summary>
    protected abstract PanelShow MakePanel();

    /// <summary>This frame's keys before the arrows, Enter and Esc see them; true when they were the screen's own.</summary>
    public virtual bool OwnKeys() => false;

    /// <summary>An arrow's step over the screen.</summary>
    public virtual void Walk(Vector2 direction) => Focus.Walk(buttons, direction, FirstFocus);
}
