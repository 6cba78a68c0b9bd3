using System.Globalization;
using System.Numerics;

namespace TimberTrail.Platform.Input;

/// <summary>
/// How a run states where it ended, to the last bit: a replay that differs anywhere along the way shows here,
/// where a rounded verdict could still agree.
/// </summary>
public static class ReplayEvidence
{
    public static string FinalPosition(Vector3 p) =>
        $"final position: {Exact("x", p.X)}, {Exact("y", p.Y)}, {Exact("z", p.Z)}";

    private static string Exact(string axis, float value) =>
        string.Create(CultureInfo.InvariantCulture, $"{axis}={value:R} (0x{BitConverter.SingleToUInt32Bits(value):x8})");
}
