/*
 * Tests when the rating prompt shows, what it remembers and how it treats its state file. xUnit
 * builds a new instance of the class for each test case, so each has its own temporary folder, log
 * list and card. The constructor puts the list and card into static slots, which Dispose clears
 * again. The asking rule is tested on InMemory prompts, persistence on prompts opened on the
 * folder.
 */
using TimberTrail.Platform.Host;
using TimberTrail.Platform.Services;

namespace TimberTrail.Platform.Tests.Services;

public sealed class RatePromptTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tt-rate-").FullName;
    private readonly List<string> _log = new();
    private readonly Card _card = new();

    /// <summary>
    /// Only counts and never answers the prompt, so ratings and refusals come from the test's own
    /// calls alone.
    /// </summary>
    private sealed class Card : IRatePromptPresenter
    {
        public int Shown;
        public void Present(RatePrompt prompt) => Shown++;
    }

    public RatePromptTests()
    {
        GameLog.Sink = (level, line) => _log.Add($"{level}: {line}");
        RatePrompt.Presenter = _card;
    }

    public void Dispose()
    {
        RatePrompt.Presenter = null;
        GameLog.ResetSink();
        Directory.Delete(_dir, recursive: true);
    }

    private string StatePath => Path.Combine(_dir, RatePrompt.FileName);

    /// <summary>Asks in turn; 'a' is a plain ask, 'r' rates 4 stars, 'n' says never. The result marks each ask shown (1) or not (0).</summary>
    [Theory]
    [InlineData("aaaaaa", "001001")]
    [InlineData("aaraaaaa", "0000000")]
    [InlineData("aaanaaa", "001000")]
    [InlineData("aaaaaaranaaa", "0010010000")]
    public void ItShowsOncePerThreeAsksUntilRatedOrDeclined(string script, string shown)
    {
        var prompt = RatePrompt.InMemory();
        var seen = new System.Text.StringBuilder();
        foreach (char c in script)
        {
            // Only asks add a digit, so the result is shorter than a script with 'r' or 'n' in it.
            // In "aaanaaa" the third ask shows, and after the refusal the sixth, otherwise due,
            // does not: 001000.
            switch (c)
            {
                case 'a': seen.Append(prompt.Ask() ? '1' : '0'); break;
                case 'r': prompt.Rate(4); break;
                case 'n': prompt.Never(); break;
            }
        }
        Assert.Equal(shown, seen.ToString());
        Assert.Equal(shown.Count(ch => ch == '1'), _card.Shown);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 4)]
    [InlineData(9, 5)]
    public void ARatingIsKeptWithinOneToFiveStars(int given, int kept)
    {
        var prompt = RatePrompt.InMemory();
        prompt.Rate(given);
        Assert.Equal(kept, prompt.Rating);
    }

    [Fact]
    public void WithoutACardAsksStillCount()
    {
        RatePrompt.Presenter = null;
        var prompt = RatePrompt.InMemory();
        // The third ask would be due to show, but with no presenter it returns false and is still
        // counted.
        for (int i = 0; i < 3; i++) Assert.False(prompt.Ask());
        Assert.Equal(3, prompt.Asks);
    }

    [Fact]
    public void ItsStateLivesInItsOwnFileAndSurvivesReopening()
    {
        var prompt = RatePrompt.Open(_dir);
        prompt.Ask();
        prompt.Ask();
        prompt.Rate(5);
        Assert.True(File.Exists(StatePath));
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));

        var again = RatePrompt.Open(_dir);
        Assert.Equal(2, again.Asks);
        Assert.Equal(5, again.Rating);
        // This is the third ask over both openings, when the card would be due, so false shows
        // that the stored rating holds it back.
        Assert.False(again.Ask());
    }

    [Fact]
    public void ACopyThatOwnsNothingReadsTheStateAndWritesNone()
    {
        File.WriteAllText(StatePath, "{ \"asks\": 2 }");
        var prompt = RatePrompt.Open(_dir, persist: false);
        // Two asks on file make this the third, so it shows. Neither this ask nor the refusal
        // below may reach the file.
        Assert.True(prompt.Ask());
        prompt.Never();
        Assert.Equal("{ \"asks\": 2 }", File.ReadAllText(StatePath));
    }

    [Theory]
    [InlineData("{ \"asks\": 2, oops")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void ADamagedFileStartsAfreshWithAWarning(string text)
    {
        File.WriteAllText(StatePath, text);
        var prompt = RatePrompt.Open(_dir);
        Assert.Equal(0, prompt.Asks);
        Assert.Contains(_log, l => l.StartsWith("Warning:") && l.Contains(RatePrompt.FileName));
        prompt.Ask();
        // Reading 1 on reopening shows that the ask was saved in place of the damaged text.
        Assert.Equal(1, RatePrompt.Open(_dir).Asks);
    }
}
