using System.Diagnostics;

namespace TimberTrail.Platform.Tests.Storage;

/// <summary>
/// Makes a folder refuse new entries for the life of the object. Mode bits do not stop root, which the test
/// machines often are, so the immutable attribute is tried as well; <see cref="Works"/> says whether either held.
/// </summary>
public sealed class ReadOnlyFolder : IDisposable
{
    private readonly string _dir;

    public ReadOnlyFolder(string dir)
    {
        _dir = dir;
        Run("chmod", "555", dir);
        if (!Refuses()) Run("chattr", "+i", dir);
        Works = Refuses();
    }

    public bool Works { get; }

    private bool Refuses()
    {
        var probe = Path.Combine(_dir, ".probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static void Run(string tool, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(tool) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            p.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No such tool here: the folder stays as the mode bits left it.
        }
    }

    public void Dispose()
    {
        Run("chattr", "-i", _dir);
        Run("chmod", "755", _dir);
    }
}
