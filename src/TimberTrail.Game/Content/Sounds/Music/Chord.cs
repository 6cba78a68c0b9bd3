namespace TimberTrail.Game.Content.Sounds.Music;

/// <summary>A chord as a root (MIDI) and its intervals; tone 0 is the root, 1 the third, and so on up through the octaves.</summary>
public readonly record struct Chord(int Root, int[] Intervals)
{
    private static readonly int[] Major = { 0, 4, 7 };
    private static readonly int[] Minor = { 0, 3, 7 };
    private static readonly int[] Dominant7 = { 0, 4, 7, 10 };
    private static readonly int[] Minor7 = { 0, 3, 7, 10 };

    /// <summary>Tone <paramref name="index"/> of the chord; negative indices go down below the root.</summary>
    public int Tone(int index)
    {
        int n = Intervals.Length;
        int octave = (int)MathF.Floor(index / (float)n);
        return Root + Intervals[index - octave * n] + 12 * octave;
    }

    /// <summary>"C", "F#m", "Bb", "G7", "Am7", rooted in the octave that starts at <paramref name="octaveC"/>.</summary>
    public static Chord Parse(string symbol, int octaveC)
    {
        int root = symbol[0] switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"'{symbol}' is not a chord."),
        };
        int i = 1;
        if (i < symbol.Length && symbol[i] is '#' or 'b')
        {
            root += symbol[i] == '#' ? 1 : -1;
            i++;
        }
        var intervals = symbol[i..] switch
        {
            "" => Major,
            "m" => Minor,
            "7" => Dominant7,
            "m7" => Minor7,
            _ => throw new FormatException($"'{symbol}' is not a chord this band knows."),
        };
        return new Chord(octaveC + root, intervals);
    }
}
