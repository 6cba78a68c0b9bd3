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
        ["ui-text"] = UI.TextNativeAllocations.Run,
        ["ragdoll"] = Player.RagdollSteadyState.Run,
        ["panels"] = UI.PanelsSteadyState.Run,
        ["menu"] = Menu.MenuSteadyState.Run,
        ["menu-window"] = Menu.MenuWindowFps.Run,
    };

    public static void RunAll(string[] only)
    {
        foreach (var (name, run) in Measures)
            if (only.Length == 0 || only.Contains(name)) run();
    }
}
