namespace TimberTrail.Platform.Input;

/// <summary>One frame line of an input recording as read; only the time step is required, the rest defaults to idle.</summary>
internal sealed class InputFileFrame
{
    public float? Dt { get; set; }
    public int? Width { get; set; }
    public int? Height { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public bool Down { get; set; }
    public int Presses { get; set; }
    public int Releases { get; set; }
    public int Touches { get; set; }
    public string[]? Held { get; set; }
    public string[]? Pressed { get; set; }
    public bool FocusLost { get; set; }
}
