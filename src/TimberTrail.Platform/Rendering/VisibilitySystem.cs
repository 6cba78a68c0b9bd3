namespace TimberTrail.Platform.Rendering;

/// <summary>Tests renderers against camera frusta and reports visibility changes.</summary>
public sealed class VisibilitySystem
{
    internal void Update() { }
}
