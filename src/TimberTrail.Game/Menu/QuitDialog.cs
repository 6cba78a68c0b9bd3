using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Menu;

/// <summary>Asks before the game is left: a desktop game is quit from its menu, and a stray Esc must not end it.</summary>
public sealed class QuitDialog : Script
{
    public const float CloseDelay = 0.3f;

    /// <summary>The dimmed screen with the board on it, off while the question is not asked.</summary>
    public SceneObject? layer;

    /// <summary>The board with the question and its two buttons; animation controller with "show" and "hide".</summary>
    public Animator? board;

    public bool IsOpen { get; private set; }

    public void Open()
    {
        if (IsOpen) return;
        IsOpen = true;
        CancelInvoke();
        layer?.SetActive(true);
        board?.SetTrigger("show");
    }

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        board?.SetTrigger("hide");
        Invoke(nameof(Hidden), CloseDelay);
    }

    public void Hidden()
    {
        if (!IsOpen) layer?.SetActive(false);
    }

    public void Confirm() => SceneManager.Quit();
}
