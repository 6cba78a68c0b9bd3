namespace TimberTrail.Tests;

/// <summary>A test that opens the game's window; skipped, with the reason, where this machine cannot run it.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    /// <summary>The test drives the pointer or the window with xdotool.</summary>
    public bool Xdotool { get; set; }

    /// <summary>The test starts an Xvfb display of its own.</summary>
    public bool Xvfb { get; set; }

    public override string Skip
    {
        get => WindowNeeds.Missing(Xdotool, Xvfb) ?? base.Skip;
        set => base.Skip = value;
    }
}
