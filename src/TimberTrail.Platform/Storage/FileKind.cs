using System.Runtime.InteropServices;

namespace TimberTrail.Platform.Storage;

/// <summary>
/// What sort of thing a path names, asked of the file system without opening it: opening a named pipe waits for a
/// writer, and reading one, or a device, may never end. On Unix it asks the runtime's own native layer, which reports
/// the mode bits that the public file APIs leave out.
/// </summary>
internal static partial class FileKind
{
    /// <summary>Null for a regular file, or for a path the system cannot examine (opening it then says why); else what the path is instead.</summary>
    public static string? NotRegular(string path)
    {
        if (Directory.Exists(path)) return "a folder";
        if (OperatingSystem.IsWindows()) return null;
        int mode;
        try
        {
            mode = Mode(path);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        if (mode == -1) return null;
        return (mode & TypeMask) switch
        {
            Regular => null,
            Fifo => "a named pipe",
            CharDevice or BlockDevice => "a device",
            Socket => "a socket",
            _ => "not a file",
        };
    }

    // The runtime's portable mode bits (the same on every Unix it runs on).
    private const int TypeMask = 0xF000, Fifo = 0x1000, CharDevice = 0x2000, BlockDevice = 0x6000, Regular = 0x8000, Socket = 0xC000;

    /// <summary>The status's mode (after its 32-bit flags), following links; -1 when the path cannot be examined.</summary>
    private static unsafe int Mode(string path)
    {
        // Room beyond the status record's current size, so a runtime that adds fields cannot write past it.
        byte* status = stackalloc byte[512];
        return Stat(path, status) == 0 ? *(int*)(status + 4) : -1;
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Stat(string path, byte* status);
}
