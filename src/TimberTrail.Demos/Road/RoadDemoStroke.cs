using System.Numerics;

namespace TimberTrail.Demos.Road;

/// <summary>One planned stroke of the autoplay: a straight drag in the running plane, begun when the runner comes near.</summary>
public readonly record struct RoadDemoStroke(Vector2 From, Vector2 To, float BeginAtRunnerX);
