/*
 * Pins down the text notation for music: note names, melodies, chord symbols and chord charts.
 * Expected values are written out by hand as MIDI pitches and beats, so a change in parsing shows
 * up as a wrong number. Text that breaks the rules has to throw a FormatException.
 */
using TimberTrail.Game.Content.Sounds.Music;

namespace TimberTrail.Game.Tests.Sounds;

public class MusicNotationTests
{
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#5", 78)]
    [InlineData("Bb3", 58)]
    [InlineData("C-1", 0)]
    public void NoteNamesAreMidiPitches(string name, int midi) => Assert.Equal(midi, Melody.Pitch(name));

    [Fact]
    public void AMelodyIsNotesOneAfterAnotherWithRestsAndLegato()
    {
        // Legato shortens how long a note sounds but not when the next one starts. D5 begins at 1
        // + 0.5 = 1.5 and sounds 2.5 * 0.5 = 1.25 beats, yet G5 still starts at beat 4.
        var notes = Melody.Parse("E5:1 r:.5 D5:2.5 | G5:4", legato: 0.5f, velocity: 0.8f);
        Assert.Equal(3, notes.Length);
        Assert.Equal((0f, 0.5f, 76, 0.8f), (notes[0].Beat, notes[0].Beats, notes[0].Midi, notes[0].Velocity));
        Assert.Equal((1.5f, 1.25f, 74), (notes[1].Beat, notes[1].Beats, notes[1].Midi));
        Assert.Equal((4f, 2f, 79), (notes[2].Beat, notes[2].Beats, notes[2].Midi));
    }

    /// <summary>
    /// The first text has a bar of two beats, the second a last bar half a beat short, and the
    /// third a note without a length.
    /// </summary>
    [Theory]
    [InlineData("E5:1 D5:1 | G5:4")]
    [InlineData("E5:4 | G5:3.5")]
    [InlineData("E5")]
    public void AMiswrittenMelodyFailsAtOnce(string text) => Assert.Throws<FormatException>(() => Melody.Parse(text));

    [Theory]
    [InlineData("C", new[] { 48, 52, 55, 60 })]
    [InlineData("Am", new[] { 57, 60, 64, 69 })]
    [InlineData("F#m", new[] { 54, 57, 61, 66 })]
    [InlineData("D7", new[] { 50, 54, 57, 60, 62 })]
    public void ChordTonesClimbThroughTheOctaves(string symbol, int[] tones)
    {
        var chord = Chord.Parse(symbol, 48);
        for (int i = 0; i < tones.Length; i++) Assert.Equal(tones[i], chord.Tone(i));
        // Stepping down by the number of intervals lands on the root an octave lower: for C,
        // Tone(-3) is 36.
        Assert.Equal(chord.Tone(0) - 12, chord.Tone(-chord.Intervals.Length));
    }

    [Fact]
    public void ABassPatternFollowsTheChart()
    {
        var chart = ChordChart.Parse("C | G");
        // Each bar is four beats and the last step argument picks the chord tone. Over G, tones 55
        // and 62 drop by 12 to 43 and 50, at beats 4 and 6.
        var notes = Arranger.OverChords(chart, new[] { new PatternStep(0f, 1f, 0), new PatternStep(2f, 1f, 2) }, -12);
        Assert.Equal(new[] { 36, 43, 43, 50 }, Array.ConvertAll(notes, n => n.Midi));
        Assert.Equal(new[] { 0f, 2f, 4f, 6f }, Array.ConvertAll(notes, n => n.Beat));
        Assert.Throws<FormatException>(() => ChordChart.Parse("C | H"));
    }
}
