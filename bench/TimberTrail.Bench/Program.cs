using BenchmarkDotNet.Running;
using TimberTrail.Bench;

// `dotnet run -c Release --project bench/TimberTrail.Bench -- steady` prints the steady-state figures;
// anything else goes to BenchmarkDotNet (for example `-- --filter '*'`).
if (args.Length > 0 && args[0] == "steady")
{
    // Measured as a headless run plays: nobody hears it, so a clip is made when it is first played or mixed.
    _ = TimberTrail.Game.Content.Sounds.GameSounds.Preload(heard: false);
    SteadyStateMeasures.RunAll(args.Skip(1).ToArray());
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(SteadyStateMeasures).Assembly).Run(args);
