using System.Globalization;
using TimberTrail.Platform.Audio.Synth;

namespace TimberTrail.Game.Content.Sounds.Music;

/// <summary>
/// Melodies written as text, one note after another: "E5:1 D5:.5 r:.5 | G5:2". Bars are checked, so a
/// slip in the writing fails at once instead of drifting the tune off the beat.
/// </summary>
public static class Melody
{
    /// <summary>Notes play for <paramref name="legato"/> of their written length, which keeps repeated notes apart.</summary>
    public static Note[] Parse(string text, float legato = 0.9f, float velocity = 1f)
    {
        var notes = new List<Note>();
        float beat = 0f, barStart = 0f;
        int bar = 1;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                CheckBar(beat - barStart, bar++);
                barStart = beat;
                continue;
            }
            int colon = token.IndexOf(':');
            if (colon < 0) throw new FormatException($"Note '{token}' needs a length, like E5:1.");
            float beats = float.Parse(token[(colon + 1)..], CultureInfo.InvariantCulture);
            var pitch = token[..colon];
            if (pitch != "r") notes.Add(new Note(beat, beats * legato, Pitch(pitch), velocity));
            beat += beats;
        }
        CheckBar(beat - barStart, bar);
        return notes.ToArray();
    }

    /// <summary>"C4" is 60; sharps and flats as "F#5", "Bb3".</summary>
    public static int Pitch(string name)
    {
        int pc = name[0] switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"'{name}' is not a note."),
        };
        int i = 1;
        if (name[i] is '#' or 'b')
        {
            pc += name[i] == '#' ? 1 : -1;
            i++;
        }
        return 12 * (int.Parse(name[i..], CultureInfo.InvariantCulture) + 1) + pc;
    }

    private static void CheckBar(float beats, int bar)
    {
        if (MathF.Abs(beats - ChordChart.BeatsPerBar) > 1e-3f)
            throw new FormatException($"Bar {bar} of the melody lasts {beats} beats, not {ChordChart.BeatsPerBar}.");
    }
}
