using System.Numerics;
using TimberTrail.Platform.Rendering;

namespace TimberTrail.Game.Content.Models;

/// <summary>
/// The flag planted where a level's middle start is: a wooden pole on a stone with a red pennant blowing the way
/// the runner goes, the flag of the panels' "restart from the flag" button, so the player knows where that brings them.
/// Its origin is the foot of the pole.
/// </summary>
public static class FlagModel
{
    public const float PoleHeight = 2f;
    private const float PoleRadius = 0.06f, PennantRadius = 0.4f, PennantLength = 1.4f;

    private static Mesh? _mesh;

    /// <summary>A prism of three sides lies along y with a corner on +x; turned to face the camera it is a pennant pointing right.</summary>
    private static readonly Quaternion FacingCamera = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    public static Mesh Mesh => _mesh ??= Build();

    private static Mesh Build()
    {
        // The pennant's back edge sits at half its radius behind its centre; stretched along x, it meets the pole there.
        float pennantX = PoleRadius + PennantRadius * 0.5f * PennantLength;
        return new MeshBuilder()
            .At(new Vector3(0f, 0.06f, 0f), scale: new Vector3(1f, 0.5f, 1f)).Sphere(0.3f, 7, 4, Palette.RockLight)
            .At(new Vector3(0f, PoleHeight * 0.5f, 0f)).Cylinder(PoleRadius, PoleHeight, 8, Palette.Log, Palette.LogRings, Palette.LogRings)
            .At(new Vector3(0f, PoleHeight + 0.03f, 0f)).Sphere(0.08f, 8, 5, Palette.Coin)
            .At(new Vector3(pennantX, PoleHeight - 0.42f, 0f), FacingCamera, new Vector3(PennantLength, 1f, 1f))
            .Cylinder(PennantRadius, 0.05f, 3, Palette.Danger, Palette.Danger, Palette.Danger.Shade(0.85f), smooth: false)
            .ToMesh("middle flag");
    }
}
