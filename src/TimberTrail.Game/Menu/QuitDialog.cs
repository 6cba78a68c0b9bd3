using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.UI;

namespace TimberTrail.Game.Menu;

/// <summary>Asks before the game is left: a desktop game is quit from its menu, and a stray Esc must not end it.</summary>
public sealed class QuitDialog : UiScreen
{
    public const float CloseDelay = 0.3f;

    /// <summary>The dimmed screen with the board on it, off while the question is not asked.</summary>
    public SceneObject? layer;

    /// <summary>The board with the question and its two buttons; animation controller with "show" and "hide".</summary>
    public Animator? board;

    public bool IsOpen { get; private set; }

    /// <summary>The question has the keys from the moment it is asked.</summary>
    public override bool TakesKeys => IsOpen;

    protected override PanelShow MakePanel() => new(layer ?? Owner, board?.Owner, null);

    public void Open()
    {
        if (IsOpen) return;
        IsOpen = true;
        CancelInvoke();
        Focus.Set(null);
        Panel.Open();
        Panel.Show("show");
    }

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        Panel.Hide("hide", "fadeout");
        Invoke(nameof(Hidden), CloseDelay);
    }

    public void Hidden()
    {
        if (!IsOpen) Panel.Close();
    }

    public void Confirm() => SceneManager.Quit();
}
