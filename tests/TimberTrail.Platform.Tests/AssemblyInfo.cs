[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: TimberTrail.Platform.Tests.ScriptFaultGuard]
