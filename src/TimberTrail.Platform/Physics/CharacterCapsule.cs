using System.Numerics;
using Jitter2.Collision.Shapes;
using TimberTrail.Platform.Animation;
using TimberTrail.Platform.Scenes;

namespace TimberTrail.Platform.Physics;

/// <summary>
/// The character's body: a kinematic collide-and-slide capsule moved by the animator's root motion. It sweeps
/// against the world as it is at once, every rendered frame, so the character never waits for a physics step
/// to touch the road; its kinematic body then travels there by velocity in the next fixed step, which lets it
/// push crates and be seen by triggers. The object's origin is at the feet; the capsule stands upright above it.
/// </summary>
public sealed class CharacterCapsule : Collider, IRootMotionTarget
{
    private const int MaxSlides = 4;
    private const float CornerProbe = 0.02f;
    /// <summary>The least upward lean of a surface that is under the capsule rather than beside it.</summary>
    private const float CarriesFrom = 0.05f;

    private float _radius = 0.3f;
    private float _height = 1.5f;
    private CapsuleShape? _probe;
    private bool _onEdge;

    public CharacterCapsule() => Center = new Vector3(0f, _height * 0.5f, 0f);

    public float Radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    /// <summary>End to end; the capsule's centre sits half of it above the object's origin.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            Center = new Vector3(Center.X, value * 0.5f, Center.Z);
            ShapeChanged();
        }
    }

    /// <summary>How high an edge the capsule walks up without stopping.</summary>
    public float StepHeight { get; set; } = 0.3f;

    /// <summary>Steepest ground, in degrees, that still counts as ground.</summary>
    public float SlopeLimit { get; set; } = 55f;

    /// <summary>Gap kept to every surface, so sweeps never start touching.</summary>
    public float SkinWidth { get; set; } = 0.01f;

    /// <summary>How far below its feet a grounded capsule looks for ground to stay on while walking down.</summary>
    public float GroundSnap { get; set; } = 0.3f;

    /// <summary>
    /// Layers that carry the capsule but never stop it or hold it down: a piece on them counts only where the capsule
    /// can stand on it. A road log hanging at chest height, left by a lone tap, is passed by as a runner ducks past a
    /// branch, instead of holding the runner for ever; the logs it runs on carry it as before.
    /// </summary>
    public int CarryOnlyMask { get; set; }

    /// <summary>
    /// How high a piece that only carries may be stepped onto from the ground: a road drawn from knee height is
    /// mounted as a runner steps onto a log, where terrain that high is a wall.
    /// </summary>
    public float CarryStepHeight { get; set; } = 0.6f;

    /// <summary>Keeps the character in its running plane: depth is never changed by sliding.</summary>
    public bool LockDepth { get; set; } = true;

    public bool isGrounded { get; private set; }

    /// <summary>Speed along the world's up axis from gravity (negative when falling).</summary>
    public float VerticalSpeed { get; set; }

    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    public void ApplyRootMotion(Vector3 displacement, Quaternion turn, float deltaTime)
    {
        if (!IsInWorld) return;
        if (!turn.IsIdentity) Owner.Rotation = Quaternion.Normalize(turn * Owner.Rotation);
        Move(displacement, deltaTime);
    }

    /// <summary>Moves by <paramref name="displacement"/> plus gravity, sliding along what it meets.</summary>
    public void Move(Vector3 displacement, float deltaTime)
    {
        if (!IsInWorld || !(deltaTime > 0f)) return;
        int mask = World!.Layers.MaskFor(Owner.Layer);
        Vector3 start = Owner.TransformPoint(Center);
        Vector3 c = start;
        bool wasGrounded = isGrounded;
        bool wasOnEdge = _onEdge;

        VerticalSpeed = wasGrounded ? 0f : VerticalSpeed + World.Gravity.Y * deltaTime;
        float vertical = displacement.Y + VerticalSpeed * deltaTime;
        var horizontal = new Vector3(displacement.X, 0f, LockDepth ? 0f : displacement.Z);

        c += Depenetration(c, mask);
        // Nothing that only carries is a ceiling.
        int solid = mask & ~CarryOnlyMask;
        float climb = wasGrounded || wasOnEdge ? FreeDistance(c, Vector3.UnitY, StepHeight, solid) : 0f;
        if (wasGrounded) climb += CarriedStep(c + Vector3.UnitY * climb, horizontal, mask & CarryOnlyMask, solid, CarryStepHeight - climb);
        c.Y += climb;
        c = Slide(c, horizontal, mask);
        if (vertical > 0f) c.Y += FreeDistance(c, Vector3.UnitY, vertical, solid);

        float drop = climb + MathF.Max(0f, -vertical);
        // Walking down the steepest walkable slope in a long frame drops further than the usual snap.
        float snap = MathF.Max(GroundSnap, horizontal.Length() * MathF.Tan(SlopeLimit * (MathF.PI / 180f)));
        float reach = drop + (wasGrounded ? snap : 0f);
        isGrounded = false;
        _onEdge = false;
        // Coming down, a piece that only carries can hold the capsule up, even on its edge, but never from beside it.
        if (reach > 0f && SweepCarried(c, -Vector3.UnitY, reach + SkinWidth, mask, CarriesFrom, out var hit))
        {
            float travel = MathF.Max(0f, hit.Distance - SkinWidth);
            if (IsGround(hit))
            {
                c.Y -= travel;
                isGrounded = true;
                VerticalSpeed = 0f;
                GroundNormal = hit.Normal;
            }
            else if (travel < drop)
            {
                // Come to rest on an edge too steep to stand on (the rim of a cliff against the end of a log): the
                // fall stops there, and the next move may step off it as from ground. Otherwise the character would
                // hang on the rim, running in place for ever.
                c.Y -= travel;
                _onEdge = true;
                VerticalSpeed = 0f;
            }
            else c.Y -= drop;
        }
        else c.Y -= drop;

        Owner.Position += c - start;
    }

    private protected override void BuildShapes(List<RigidBodyShape> shapes, Vector3 scale) =>
        shapes.Add(new CapsuleShape(_radius, MathF.Max(0f, _height - 2f * _radius)));

    /// <summary>
    /// Out of what the capsule overlaps. A piece that only carries lifts it when it lies under the feet, no higher than
    /// a step; one in the body's way is left to pass through.
    /// </summary>
    private Vector3 Depenetration(Vector3 c, int mask)
    {
        var push = Pushed(c, mask & ~CarryOnlyMask);
        if ((mask & CarryOnlyMask) != 0)
        {
            float lift = Pushed(c + push, mask & CarryOnlyMask).Y;
            if (lift > 0f && lift <= StepHeight) push.Y += lift;
        }
        if (LockDepth) push.Z = 0f;
        return push;
    }

    private Vector3 Pushed(Vector3 c, int mask)
    {
        float length = MathF.Max(0f, _height - 2f * _radius);
        if (_probe == null || _probe.Radius != _radius || _probe.Length != length) _probe = new CapsuleShape(_radius, length);
        var extents = new Vector3(_radius, _height * 0.5f, _radius);
        var push = Vector3.Zero;
        for (int i = 0; i < 3; i++)
        {
            var step = World!.Depenetration(_probe, c + push, extents, mask, this, SkinWidth);
            if (step == Vector3.Zero) break;
            push += step;
        }
        return push;
    }

    private Vector3 Slide(Vector3 c, Vector3 move, int mask)
    {
        for (int i = 0; i < MaxSlides; i++)
        {
            float length = move.Length();
            if (length < 1e-6f) break;
            var dir = move / length;
            // Along the run a piece that only carries stops the capsule only where it can walk up it, never as a wall.
            if (!SweepCarried(c, dir, length + SkinWidth, mask, LeastWalkableUp, out var hit))
            {
                c += move;
                break;
            }
            float travel = MathF.Max(0f, hit.Distance - SkinWidth);
            c += dir * travel;
            var rest = dir * (length - travel);
            var n = hit.Normal;
            if (!Walkable(n))
            {
                // Walls stop the character; they never lift it.
                n.Y = 0f;
                if (n.LengthSquared() < 1e-8f) break;
                n = Vector3.Normalize(n);
            }
            rest -= n * Vector3.Dot(rest, n);
            if (LockDepth) rest.Z = 0f;
            move = rest;
        }
        return c;
    }

    /// <summary>
    /// The further rise that puts the feet on a piece that only carries met ahead, no more than <paramref name="most"/>
    /// and only where nothing solid is overhead; 0 where none is met, or it stands too high to step onto.
    /// </summary>
    private float CarriedStep(Vector3 c, Vector3 move, int carried, int solid, float most)
    {
        float length = move.Length();
        if (carried == 0 || most <= 0f || length < 1e-6f) return 0f;
        if (!Sweep(c, move / length, length + SkinWidth, carried, out var hit)) return 0f;
        float above = hit.Point.Y - (c.Y - _height * 0.5f);
        if (above <= 0f || above > most) return 0f;
        return FreeDistance(c, Vector3.UnitY, above + SkinWidth, solid);
    }

    /// <summary>
    /// A sweep in which what only carries counts where its surface faces up at least <paramref name="leastUp"/>
    /// (the cosine of its slope); anything else of it is swept through.
    /// </summary>
    private bool SweepCarried(Vector3 c, Vector3 dir, float distance, int mask, float leastUp, out RaycastHit hit)
    {
        if (!Sweep(c, dir, distance, mask, out hit)) return false;
        if (hit.Normal.Y >= leastUp || !Layers.Contains(CarryOnlyMask, hit.Collider.Owner.Layer)) return true;
        return Sweep(c, dir, distance, mask & ~CarryOnlyMask, out hit);
    }

    private float FreeDistance(Vector3 c, Vector3 dir, float distance, int mask) =>
        Sweep(c, dir, distance + SkinWidth, mask, out var hit) ? MathF.Max(0f, hit.Distance - SkinWidth) : distance;

    private bool Sweep(Vector3 c, Vector3 dir, float distance, int mask, out RaycastHit hit)
    {
        float half = MathF.Max(0f, _height * 0.5f - _radius);
        var axis = new Vector3(0f, half, 0f);
        return World!.CapsuleCast(c - axis, c + axis, _radius, dir, distance, mask, this, out hit);
    }

    /// <summary>The upward part of the normal of the steepest ground.</summary>
    private float LeastWalkableUp => MathF.Cos(SlopeLimit * (MathF.PI / 180f));

    private bool Walkable(Vector3 normal) => normal.Y >= LeastWalkableUp;

    /// <summary>
    /// Landing on a rounded edge gives a steep normal though the top is flat just beside it: a short ray down,
    /// a little inside the contact, finds the real surface.
    /// </summary>
    private bool IsGround(in RaycastHit hit)
    {
        if (Walkable(hit.Normal)) return true;
        var toAxis = Owner.TransformPoint(Center) - hit.Point;
        toAxis.Y = 0f;
        if (toAxis.LengthSquared() < 1e-8f) return false;
        var origin = hit.Point + Vector3.Normalize(toAxis) * CornerProbe + new Vector3(0f, 0.05f, 0f);
        return World!.Raycast(origin, -Vector3.UnitY, 0.1f, World.Layers.MaskFor(Owner.Layer), out var probe) && Walkable(probe.Normal);
    }
}
