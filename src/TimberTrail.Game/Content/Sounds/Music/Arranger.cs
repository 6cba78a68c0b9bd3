using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Music;

/// <summary>Turns a chord chart and one-bar patterns into notes: the bass line, the chord parts and the drums.</summary>
public static class Arranger
{
    /// <summary>The pattern played over every bar of <paramref name="chart"/>, following its chords, shifted by <paramref name="semitones"/>.</summary>
    public static Note[] OverChords(ChordChart chart, PatternStep[] pattern, int semitones, int firstBar = 0, int lastBar = int.MaxValue)
    {
        var notes = new List<Note>();
        for (int bar = firstBar; bar < chart.Bars.Length && bar <= lastBar; bar++)
            foreach (var step in pattern)
                notes.Add(new Note(bar * ChordChart.BeatsPerBar + step.Beat, step.Beats, chart.Bars[bar].Tone(step.Tone) + semitones, step.Velocity));
        return notes.ToArray();
    }

    /// <summary>A drum pattern repeated for <paramref name="bars"/> bars; the pitch is unused by drums.</summary>
    public static Note[] Repeat(PatternStep[] pattern, int bars)
    {
        var notes = new Note[pattern.Length * bars];
        for (int bar = 0; bar < bars; bar++)
            for (int i = 0; i < pattern.Length; i++)
            {
                var s = pattern[i];
                notes[bar * pattern.Length + i] = new Note(bar * ChordChart.BeatsPerBar + s.Beat, s.Beats, 60, s.Velocity);
            }
        return notes;
    }
}
