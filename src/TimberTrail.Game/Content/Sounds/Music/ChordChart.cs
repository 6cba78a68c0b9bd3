namespace TimberTrail.Game.Content.Sounds.Music;

/// <summary>One chord per bar, written the way a lead sheet is: "C | G | Am | F".</summary>
public sealed class ChordChart
{
    public const int BeatsPerBar = 4;

    private ChordChart(Chord[] bars) => Bars = bars;

    public Chord[] Bars { get; }
    public float Beats => Bars.Length * BeatsPerBar;

    public static ChordChart Parse(string chart, int octaveC = 48)
    {
        var symbols = chart.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var bars = new Chord[symbols.Length];
        for (int i = 0; i < symbols.Length; i++) bars[i] = Chord.Parse(symbols[i], octaveC);
        return new ChordChart(bars);
    }
}
