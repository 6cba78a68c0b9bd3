using System.Runtime.InteropServices;
using TimberTrail.Platform.Audio;
using TimberTrail.Platform.Host;

namespace TimberTrail.Game.Content.Sounds;

/// <summary>
/// The synthesised clips kept on disk next to the player's data, so a start after the first only reads them.
/// The file is named after this build of the game: a new build makes its sounds afresh and clears the old file.
/// A damaged or foreign file is never trusted; the clips are simply made again.
/// </summary>
public sealed class SoundCache
{
    private const uint Magic = 0x43535454; // "TTSC"
    private const int Version = 1;
    private const string Prefix = "sounds-", Suffix = ".cache";

    private readonly string _folder;

    public SoundCache(string folder, string? buildId = null)
    {
        _folder = folder;
        Path = System.IO.Path.Combine(folder, Prefix + (buildId ?? typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId.ToString("N")) + Suffix);
    }

    public string Path { get; }

    /// <summary>The clips named <paramref name="names"/>, in that order, or null when the file is missing or not this build's.</summary>
    public AudioClip[]? TryLoad(IReadOnlyList<string> names)
    {
        if (!File.Exists(Path)) return null;
        try
        {
            using var reader = new BinaryReader(File.OpenRead(Path));
            if (reader.ReadUInt32() != Magic || reader.ReadInt32() != Version || reader.ReadInt32() != names.Count) return Rejected();
            var clips = new AudioClip[names.Count];
            for (int i = 0; i < clips.Length; i++)
            {
                string name = reader.ReadString();
                int channels = reader.ReadInt32(), length = reader.ReadInt32();
                if (name != names[i] || channels is not (1 or 2) || length <= 0 || length > MaxSamples) return Rejected();
                var samples = GC.AllocateUninitializedArray<float>(length);
                reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
                clips[i] = new AudioClip(name, samples, channels);
            }
            return clips;
        }
        catch (Exception e) when (e is IOException or EndOfStreamException or ArgumentException or UnauthorizedAccessException)
        {
            return Rejected();
        }
    }

    /// <summary>Writes the clips atomically (a temporary file renamed over the old one) and removes other builds' files.</summary>
    public void Save(IReadOnlyList<AudioClip> clips)
    {
        try
        {
            Directory.CreateDirectory(_folder);
            string temporary = Path + ".tmp";
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            using (var writer = new BinaryWriter(file))
            {
                writer.Write(Magic);
                writer.Write(Version);
                writer.Write(clips.Count);
                foreach (var clip in clips)
                {
                    writer.Write(clip.Name);
                    writer.Write(clip.Channels);
                    writer.Write(clip.Samples.Length);
                    writer.Write(MemoryMarshal.AsBytes(clip.Samples.AsSpan()));
                }
                writer.Flush();
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, Path, overwrite: true);
            // Older builds' files, and any half-written one a killed run left behind.
            foreach (var old in Directory.GetFiles(_folder, Prefix + "*"))
                if (old != Path) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"sounds: could not keep the sounds in '{Path}' ({e.Message}); they will be made again next time.");
        }
    }

    /// <summary>Two minutes of stereo: far beyond any clip, so a damaged length cannot ask for gigabytes.</summary>
    private const int MaxSamples = AudioClip.SampleRate * 2 * 120;

    private AudioClip[]? Rejected()
    {
        GameLog.Warning($"sounds: '{Path}' is not a sound file of this build; making the sounds afresh.");
        return null;
    }
}
