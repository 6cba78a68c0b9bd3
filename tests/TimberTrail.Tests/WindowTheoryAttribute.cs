namespace TimberTrail.Tests;

/// <summary>A table of window tests; skipped, with the reason, where this machine cannot run them.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    /// <summary>The tests drive the pointer or the window with xdotool.</summary>
    public bool Xdotool { get; set; }

    public override string Skip
    {
        get => WindowNeeds.Missing(Xdotool, xvfb: false) ?? base.Skip;
        set => base.Skip = value;
    }
}
