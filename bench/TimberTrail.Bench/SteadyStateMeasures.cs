namespace TimberTrail.Bench;

/// <summary>The measuring programs that report allocation and time per frame in steady state, by name.</summary>
internal static class SteadyStateMeasures
{
    private static readonly Dictionary<string, Action> Measures = new()
    {
        ["loop"] = Core.LoopSteadyState.Run,
        ["audio"] = Audio.MixerSteadyState.Run,
        ["road"] = Road.RoadDemoSteadyState.Run,
        ["road-window"] = Road.RoadWindowPhases.Run,
        ["stretch"] = World.StretchSteadyState.Run,
        ["stretch-memory"] = World.StretchMemory.Run,
        ["ui-text"] = UI.TextNativeAllocations.Run,
        ["ragdoll"] = Player.RagdollSteadyState.Run,
        ["hazards"] = Hazards.HazardsSteadyState.Run,
        ["panels"] = UI.PanelsSteadyState.Run,
        ["menu"] = Menu.MenuSteadyState.Run,
        ["menu-window"] = Menu.MenuWindowFps.Run,
        ["speed"] = Speed.SpeedReport.Run,
        ["window-fps"] = Speed.WindowFrameRates.Run,
        ["levels"] = Levels.LevelRunFrames.Run,
        ["game"] = Levels.GameTable.Run,
        ["runs"] = Runs.RunsSteadyState.Run,
    };

    /// <summary>Run only when named: the speed report starts the first in a fresh process of its own; the soak takes half an hour.</summary>
    private static readonly Dictionary<string, Action> OnlyWhenNamed = new()
    {
        ["speed-cold"] = Speed.SpeedReport.RunCold,
        ["soak"] = Soak.SoakRun.Run,
    };

    public static void RunAll(string[] only)
    {
        foreach (var (name, run) in Measures)
            if (only.Length == 0 || only.Contains(name)) run();
        foreach (var (name, run) in OnlyWhenNamed)
            if (only.Contains(name)) run();
    }
}
