namespace TimberTrail.Platform.Tests;

/// <summary>Marks a test that makes scripts fault on purpose, so <see cref="ScriptFaultGuard"/> lets it pass.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ExpectsScriptFaultsAttribute : Attribute
{
}
