using TimberTrail.Platform.Host;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Platform.UI;

/// <summary>
/// Calls its operation when pressed. A button that is not pressable still catches the press, so nothing behind it
/// reacts, and is drawn dimmed. The press squashes the button briefly, on real time so it works while paused.
/// </summary>
public sealed class Button : Script
{
    private const float SquashSeconds = 0.16f;
    private const float SquashDepth = 0.12f;

    private float _squash = -1f;

    /// <summary>Whether presses call the operation.</summary>
    public bool Interactable { get; set; } = true;

    public Action? Operation { get; private set; }

    /// <summary>The mouse rests on it: it, or a piece of it, is the topmost thing under the pointer.</summary>
    public bool Hovered { get; internal set; }

    /// <summary>The keyboard's focus is on it; whoever moves the focus says so.</summary>
    public bool Focused { get; set; }

    /// <summary>Raised by every press that reaches the operation: a click sound, a focus frame.</summary>
    public event Action<Button>? Pressed;

    /// <summary>What the button is bound to, for logs and tests: "PauseMenu.Pause" or the given label.</summary>
    public string Binding { get; private set; } = "";

    /// <summary>Binds the operation; the label defaults to the operation's class and method.</summary>
    public Button Bind(Action operation, string? label = null)
    {
        Operation = operation;
        Binding = label ?? $"{operation.Method.DeclaringType?.Name}.{operation.Method.Name}";
        return this;
    }

    /// <summary>What a press on the button does; the UI calls it, bots and tests may too.</summary>
    public void Press()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        _squash = 0f;
        var op = Operation;
        if (op == null)
        {
            GameLog.Warning($"Button '{Owner.Name}' was pressed but is bound to nothing.");
            return;
        }
        try
        {
            Pressed?.Invoke(this);
            op();
        }
        catch (Exception e) { ScriptFaults.Report(this, "button " + Binding, e); }
    }

    protected override void Frame()
    {
        if (_squash < 0f) return;
        _squash += GameTime.UnscaledDeltaTime;
        var rect = GetComponent<RectTransform>();
        if (rect == null) return;
        if (_squash >= SquashSeconds)
        {
            _squash = -1f;
            rect.FeedbackScale = 1f;
            return;
        }
        rect.FeedbackScale = 1f - SquashDepth * MathF.Sin(MathF.PI * _squash / SquashSeconds);
    }

    protected override void Deactivated()
    {
        _squash = -1f;
        Hovered = false;
        var rect = GetComponent<RectTransform>();
        if (rect != null) rect.FeedbackScale = 1f;
    }
}
