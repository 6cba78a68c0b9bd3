/*
 * Loads a whole WAV file into memory and converts its samples to floats, accepting only the plain
 * 44-byte header layout that WavRecorder writes.
 */
using System.Buffers.Binary;

namespace TimberTrail.Platform.Audio;

/// <summary>Reads a recording back as interleaved stereo floats, so a run can be checked by ear-less tools.</summary>
public static class WavReader
{
    public static float[] ReadStereo(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // The length test comes first, so the fixed-offset header reads below stay inside the
        // array.
        if (bytes.Length < 44 || !bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"'{path}' is not a WAV file.");
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(22));
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(34));
        if (channels != 2 || bits != 16) throw new InvalidDataException($"'{path}' is not 16-bit stereo.");
        int dataBytes = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(40));
        if (44 + dataBytes > bytes.Length) throw new InvalidDataException($"'{path}' is shorter than its header says.");
        var samples = new float[dataBytes / 2];
        // Dividing by 32767 undoes the recorder's scaling: 32767 gives 1, while -32768 lands just
        // below -1.
        for (int i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + i * 2)) / (float)short.MaxValue;
        return samples;
    }
}
