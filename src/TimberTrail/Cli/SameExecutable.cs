using System.Diagnostics;
using System.Text;

namespace TimberTrail.Cli;

/// <summary>Starts this very game again as a child process, however it was started: its own executable, or "dotnet" on its assembly.</summary>
internal static class SameExecutable
{
    public static ProcessStartInfo StartInfo(IEnumerable<string> args)
    {
        var host = Environment.ProcessPath ?? throw new InvalidOperationException("the game cannot tell where its own executable is");
        var info = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardOutputEncoding = Encoding.UTF8,
            StandardErrorEncoding = Encoding.UTF8,
        };
        // Started as "dotnet TimberTrail.dll", the host needs the assembly again; a packaged single file is its own executable.
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, typeof(SameExecutable).Assembly.GetName().Name + ".dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }
}
