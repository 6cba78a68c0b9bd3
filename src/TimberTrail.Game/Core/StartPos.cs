using TimberTrail.Platform.Scenes;

namespace TimberTrail.Game.Core;

/// <summary>Marks a start position of a level; only its presence and its object's position matter.</summary>
public sealed class StartPos : Script
{
}
