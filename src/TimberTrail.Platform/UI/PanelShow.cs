using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.UI;

/// <summary>
/// The one show and hide path every screen on view shares (<see cref="UiScreen"/>: the menu's screens, the panels, the
/// quit question and the settings board): the screen's own object, its content and its darkening layer, moved by
/// their animators' triggers. A screen is shown once the animator that brings it in has settled in "shown", so the
/// keyboard and the tests ask the same question the player sees answered.
/// </summary>
public sealed class PanelShow
{
    public const string ShownState = "shown";

    private readonly SceneObject _root;
    private readonly SceneObject? _content;
    private readonly SceneObject? _dark;
    private readonly Animator? _settles;
    private PanelState _state;

    /// <param name="settles">The animator whose "shown" says the screen is in, when it is not the content's own.</param>
    public PanelShow(SceneObject root, SceneObject? content, SceneObject? darkScreen, Animator? settles = null)
    {
        _root = root;
        _content = content;
        _dark = darkScreen;
        _settles = settles;
    }

    public PanelState State
    {
        get
        {
            if (_state == PanelState.Showing && ContentAnimator?.CurrentState == ShownState) _state = PanelState.Shown;
            return _state;
        }
    }

    /// <summary>True from the first trigger that brings the panel in until it has been closed again.</summary>
    public bool IsUp => State is PanelState.Showing or PanelState.Shown;

    public Animator? ContentAnimator => _settles ?? _content?.GetComponent<Animator>();

    /// <summary>Everything off, as at scene load.</summary>
    public void Conceal()
    {
        _content?.SetActive(false);
        _dark?.SetActive(false);
        _root.SetActive(false);
        _state = PanelState.Hidden;
    }

    public void Open() => _root.SetActive(true);

    /// <summary>The darkening layer on, with its fade when <paramref name="trigger"/> is given, at once otherwise.</summary>
    public void Darken(string? trigger)
    {
        if (_dark == null) return;
        _dark.SetActive(true);
        if (trigger != null) _dark.GetComponent<Animator>()?.SetTrigger(trigger);
    }

    /// <summary>The content on, waiting out of sight for its first trigger.</summary>
    public void Present() => _content?.SetActive(true);

    /// <summary>A stage of the content's entrance ("show", "show1", "show2"); null when its pieces are told apart.</summary>
    public void Show(string? trigger)
    {
        Present();
        if (trigger != null) ContentAnimator?.SetTrigger(trigger);
        _state = PanelState.Showing;
    }

    /// <summary>The way out begins; a null trigger leaves that piece to whoever moves it.</summary>
    public void Hide(string? contentTrigger, string? darkTrigger)
    {
        if (contentTrigger != null) ContentAnimator?.SetTrigger(contentTrigger);
        if (darkTrigger != null) _dark?.GetComponent<Animator>()?.SetTrigger(darkTrigger);
        _state = PanelState.Hiding;
    }

    /// <summary>The end of a hide: the panel, its content and its layer off.</summary>
    public void Close() => Conceal();
}
