/*
 * Streams interleaved floats to disk as 16-bit PCM behind a fixed 44-byte header. The constructor
 * writes a header with a data size of zero to reserve its space, Write appends samples and counts
 * their bytes, and Dispose writes the header again from that count. Until Dispose runs, the header
 * still describes an empty recording.
 */
using System.Buffers.Binary;

namespace TimberTrail.Platform.Audio;

/// <summary>Writes what the mixer made to a 16-bit stereo WAV file; the sizes in the header are filled in on dispose.</summary>
public sealed class WavRecorder : IDisposable
{
    private const int HeaderBytes = 44;
    private readonly FileStream _file;
    /// <summary>
    /// Reused conversion buffer of one mixer block; Write splits longer input into pieces of this
    /// size.
    /// </summary>
    private readonly byte[] _bytes = new byte[SoftwareMixer.BlockFrames * 2 * sizeof(short)];
    private long _dataBytes;

    public WavRecorder(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        _file = new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read);
        WriteHeader();
    }

    public long FramesWritten => _dataBytes / 4;

    /// <summary>Appends interleaved stereo floats in -1..1.</summary>
    public void Write(ReadOnlySpan<float> stereo)
    {
        while (stereo.Length > 0)
        {
            int n = Math.Min(stereo.Length, _bytes.Length / 2);
            for (int i = 0; i < n; i++)
            {
                // Clamping keeps the scaled value within -32767..32767, so loud input flattens
                // instead of wrapping round in the cast.
                float s = Math.Clamp(stereo[i], -1f, 1f);
                BinaryPrimitives.WriteInt16LittleEndian(_bytes.AsSpan(i * 2), (short)MathF.Round(s * short.MaxValue));
            }
            _file.Write(_bytes, 0, n * 2);
            _dataBytes += n * 2;
            stereo = stereo[n..];
        }
    }

    public void Dispose()
    {
        WriteHeader();
        _file.Dispose();
    }

    private void WriteHeader()
    {
        Span<byte> h = stackalloc byte[HeaderBytes];
        const int channels = 2, bits = 16, blockAlign = channels * bits / 8;
        "RIFF"u8.CopyTo(h);
        // The RIFF size leaves out the first 8 bytes: 100 frames are 400 data bytes, giving 436.
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], (uint)(HeaderBytes - 8 + _dataBytes));
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], channels);
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], AudioClip.SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], AudioClip.SampleRate * blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], bits);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], (uint)_dataBytes);
        _file.Position = 0;
        _file.Write(h);
        // Back to the end, so that samples written after the first header follow it rather than
        // overwrite it.
        _file.Position = _file.Length;
    }
}
