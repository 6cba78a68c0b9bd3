using System.Globalization;
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using TimberTrail.Platform.Host;

namespace TimberTrail.Platform.Physics;

/// <summary>
/// Keeps one body whose numbers stopped being numbers (a NaN or an infinity, from a bad push or a step gone wild)
/// from ending the game: Jitter2 throws on them deep inside a step. Such a body is reported as a fault of its
/// collider, through the same count as a throwing script, and is put to rest where it last was finite.
/// </summary>
internal static class FiniteBody
{
    public const string Hook = "physics step";

    /// <summary>Position, rotation and both velocities are finite: the body may go into a step.</summary>
    public static bool IsSound(RigidBody body)
    {
        ref var data = ref body.Data;
        return IsFinite(data.Position) && IsFinite(data.Orientation) && IsFinite(data.Velocity) && IsFinite(data.AngularVelocity);
    }

    public static bool IsFinite(Vector3 position, Quaternion rotation) =>
        Finite(position.X, position.Y, position.Z, 0f) && Finite(rotation.X, rotation.Y, rotation.Z, rotation.W);

    private static bool IsFinite(in JVector v) => Finite(v.X, v.Y, v.Z, 0f);

    private static bool IsFinite(in JQuaternion q) => Finite(q.X, q.Y, q.Z, q.W);

    private static bool Finite(float x, float y, float z, float w) =>
        float.IsFinite(x) && float.IsFinite(y) && float.IsFinite(z) && float.IsFinite(w);

    /// <summary>The body itself went bad; it goes back to where its object stands.</summary>
    public static void ReportBody(Collider collider, RigidBody body) =>
        ScriptFaults.Report(collider, Hook, new ArithmeticException(string.Create(CultureInfo.InvariantCulture,
            $"its body left the numbers (position {(Vector3)body.Position}, rotation {(Quaternion)body.Orientation}, velocity {(Vector3)body.Velocity}, spin {(Vector3)body.AngularVelocity}); it was put to rest where it last was finite")));

    /// <summary>Something set the object's pose to a NaN or an infinity; the body keeps the last pose it had.</summary>
    public static void ReportObject(Collider collider, Vector3 position, Quaternion rotation) =>
        ScriptFaults.Report(collider, Hook, new ArithmeticException(string.Create(CultureInfo.InvariantCulture,
            $"its object was put where no body can be (position {position}, rotation {rotation}); it went back to its body's last finite pose")));
}
