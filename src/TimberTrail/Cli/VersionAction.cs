using System.CommandLine;
using System.CommandLine.Invocation;

namespace TimberTrail.Cli;

/// <summary>`--version`: the release number and the commit on one line of stdout.</summary>
internal sealed class VersionAction : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult)
    {
        Console.Out.WriteLine(GameVersion.Text);
        return 0;
    }
}
