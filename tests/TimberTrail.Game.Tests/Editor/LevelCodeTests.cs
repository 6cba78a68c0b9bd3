/*
 * Checks that a level code gives back the exact bytes of its level and that other text is refused
 * with a readable reason. Refusal holds the rule common to the bad cases: no level, and a problem
 * of a single line. Pack builds codes with a matching checksum around arbitrary bytes, so the
 * tests can reach the checks that come after unpacking.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using TimberTrail.Game.Content.Levels;
using TimberTrail.Game.Editor;
using TimberTrail.Platform.Host;

namespace TimberTrail.Game.Tests.Editor;

/// <summary>Level codes: what one carries comes back exactly; anything else is refused in one line.</summary>
public class LevelCodeTests
{
    private static readonly byte[] Level4 = File.ReadAllBytes(LevelFiles.LevelPath(4));

    /// <summary>
    /// Returns the problem so that a caller can also check its wording; a code that decodes after
    /// all fails here.
    /// </summary>
    private static string? Refusal(string code)
    {
        Assert.Null(LevelCode.Decode(code, LevelKindRegistry.Default, out var problem));
        Assert.NotNull(problem);
        Assert.DoesNotContain('\n', problem);
        return problem;
    }

    [Fact]
    public void ACodeIsUrlSafeShorterThanItsFileAndBeginsWithItsFormat()
    {
        var code = LevelCode.Encode(Level4);
        Assert.StartsWith("TT1-", code);
        Assert.True(code.Length < Level4.Length / 2, $"{code.Length} characters for {Level4.Length} bytes");
        Assert.All(code, c => Assert.True(char.IsAsciiLetterOrDigit(c) || c is '-' or '_', $"'{c}'"));
        // Pasted with the line end a clipboard adds, it still opens.
        Assert.Equal(Level4, LevelCode.Decode(" " + code + "\r\n", LevelKindRegistry.Default, out _));
    }

    [Fact]
    public void AThousandDamagedCodesAreEachRefusedInOneLine()
    {
        var code = LevelCode.Encode(Level4);
        const string alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";
        // The fixed seed makes the same thousand damages on each run, so a failure can be
        // repeated.
        var random = new RandomStream(4);
        for (int i = 0; i < 1000; i++)
        {
            var damaged = new StringBuilder(code);
            int at = random.Range(0, code.Length);
            // The four kinds of damage take turns, 250 of each: a character changed, removed,
            // inserted, or the code cut short at that place.
            switch (i % 4)
            {
                case 0:
                    char was = damaged[at];
                    // Draws again until the character differs, since putting the same one back
                    // would leave a good code that is rightly accepted.
                    do damaged[at] = alphabet[random.Range(0, alphabet.Length)]; while (damaged[at] == was);
                    break;
                case 1: damaged.Remove(at, 1); break;
                case 2: damaged.Insert(at, alphabet[random.Range(0, alphabet.Length)]); break;
                default: damaged.Length = at; break;
            }
            Refusal(damaged.ToString());
        }
    }

    [Theory]
    [InlineData("https://example.com/level", "not a TimberTrail level code")]
    [InlineData("TT9-AAAA", "of format 9; this game reads format 1")]
    [InlineData("TTx-AAAA", "format version is unreadable")]
    [InlineData("TT1-a*b", "characters no code has")]
    [InlineData("", "not a TimberTrail level code")]
    public void AForeignCodeSaysWhatItIs(string code, string says) => Assert.Contains(says, Refusal(code));

    /// <summary>A code made as the game makes one, around any bytes at all.</summary>
    private static string Pack(byte[] body)
    {
        using var packed = new MemoryStream();
        // Disposing the Brotli stream writes out its last data, so this must end before the bytes
        // are taken; leaveOpen keeps the memory stream usable afterwards.
        using (var brotli = new BrotliStream(packed, CompressionLevel.Fastest, leaveOpen: true)) brotli.Write(body);
        var compressed = packed.ToArray();
        // The first four bytes of the SHA-256 of the compressed data go in front of it, so the
        // checksum covers the packed form and not the level text.
        return "TT1-" + System.Buffers.Text.Base64Url.EncodeToString([.. SHA256.HashData(compressed)[..4], .. compressed]);
    }

    [Fact]
    public void ACodeThatUnpacksPastAMegabyteOrToNoLevelIsRefused()
    {
        // One byte past the limit is enough, and since zeros pack very small, the size has to be
        // judged on the unpacked data.
        Assert.Contains("more than 1024 KB", Refusal(Pack(new byte[LevelCode.MaxLevelBytes + 1])));
        Assert.Contains("does not load", Refusal(Pack(Encoding.UTF8.GetBytes("{\"name\": \"x\"}"))));
        // The raw line break inside the name is not allowed in JSON, and Refusal also checks that
        // it does not leak into the one-line message.
        Assert.Contains("does not load", Refusal(Pack(Encoding.UTF8.GetBytes("{ \"name\": \"a\nb\", \"entries\": 1 }"))));
    }
}
