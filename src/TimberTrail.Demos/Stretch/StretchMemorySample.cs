using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace TimberTrail.Demos.Stretch;

/// <summary>
/// Where the process's memory stood at one moment of the stretch: its peak working set, and the figures that tell
/// what grew — the managed heap (live objects and garbage not yet collected) against all the process has allocated,
/// the collections so far, and the code the JIT has compiled (tiering recompiles code that turned hot, long after
/// the start for code that only a spawn runs).
/// </summary>
public readonly record struct StretchMemorySample(long PeakWorkingSet, long ManagedHeap, long Allocated, int Gen0Collections, int Gen2Collections, long JitMethods, long JitIlBytes)
{
    public static StretchMemorySample Take()
    {
        using var self = Process.GetCurrentProcess();
        return new StretchMemorySample(self.PeakWorkingSet64, GC.GetTotalMemory(false), GC.GetTotalAllocatedBytes(), GC.CollectionCount(0), GC.CollectionCount(2),
            JitInfo.GetCompiledMethodCount(), JitInfo.GetCompiledILBytes());
    }

    public bool Taken => PeakWorkingSet > 0;

    /// <summary>"peak working set 70.1 MB (managed heap 8.2 MB of 30.5 MB allocated, 1 gen0 / 1 gen2 collections, ...)".</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"peak working set {Megabytes(PeakWorkingSet)} MB (managed heap {Megabytes(ManagedHeap)} MB of {Megabytes(Allocated)} MB allocated, {Gen0Collections} gen0 / {Gen2Collections} gen2 collections, {JitMethods} methods compiled from {JitIlBytes / 1024} KB of IL)");

    private static string Megabytes(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("F1", CultureInfo.InvariantCulture);
}
