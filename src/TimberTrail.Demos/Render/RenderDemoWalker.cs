/*
 * Moves the figure along X each frame, turning it round at MinX and MaxX. Frame advances the
 * stride, which both the body's bob in Place and the limbs' swing read, so the two stay in step.
 */
using System.Numerics;
using TimberTrail.Platform.Scenes;
using TimberTrail.Platform.Timing;

namespace TimberTrail.Demos.Render;

/// <summary>Walks the figure back and forth over the ground of the render demo, swinging its arms and legs.</summary>
public sealed class RenderDemoWalker : Script
{
    public float MinX = -9f;
    public float MaxX = 12f;
    public float Speed = 1.7f;
    public Func<float, float> GroundHeight = _ => 0f;

    private float _direction = 1f;
    private float _stride;
    private SceneObject? _armL, _armR, _legL, _legR;

    protected override void Created()
    {
        _armL = Owner.FindChild("ArmL");
        _armR = Owner.FindChild("ArmR");
        _legL = Owner.FindChild("LegL");
        _legR = Owner.FindChild("LegR");
        Place(Owner.Position.X);
    }

    protected override void Frame()
    {
        float dt = GameTime.DeltaTime;
        float x = Owner.Position.X + _direction * Speed * dt;
        if (x > MaxX || x < MinX)
        {
            _direction = -_direction;
            // Without the clamp an overshoot could outlast a shorter next step, and the direction
            // would flip again while still outside.
            x = Math.Clamp(x, MinX, MaxX);
        }
        // The phase grows with distance, not time: 5.5 radians per unit, so a full swing takes
        // about 1.14 units at whatever Speed.
        _stride += Speed * dt * 5.5f;
        Place(x);
        float swing = MathF.Sin(_stride) * 0.65f;
        Swing(_legL, swing);
        Swing(_legR, -swing);
        Swing(_armL, -swing * 0.9f);
        Swing(_armR, swing * 0.9f);
    }

    private void Place(float x)
    {
        // Highest as the legs pass each other and lowest at full swing, twice per cycle.
        float bob = MathF.Abs(MathF.Cos(_stride)) * 0.05f;
        Owner.Position = new Vector3(x, GroundHeight(x) + bob, Owner.Position.Z);
        Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _direction > 0 ? 0f : MathF.PI);
    }

    private static void Swing(SceneObject? limb, float angle)
    {
        // A figure lacking a limb still walks.
        if (limb != null) limb.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }
}
