using System.Reflection;
using TimberTrail.Platform.Host;
using Xunit.Sdk;

namespace TimberTrail.Platform.Tests;

/// <summary>
/// Fails every test in which a script fault happened, unless the test says it expects faults: the loop survives a
/// throwing script, so without this a broken hook would pass as a quiet log line. Linked into every test project
/// that runs scripts, and applied to the whole assembly.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class ScriptFaultGuard : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => ScriptFaults.Reset();

    public override void After(MethodInfo methodUnderTest)
    {
        int count = ScriptFaults.Count;
        string? first = ScriptFaults.First;
        ScriptFaults.Reset();
        if (count > 0 && !methodUnderTest.IsDefined(typeof(ExpectsScriptFaultsAttribute)))
            throw new XunitException($"{count} script faults; the first:\n{first}");
    }
}
