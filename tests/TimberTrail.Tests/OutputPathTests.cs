namespace TimberTrail.Tests;

/// <summary>Every place a run writes to is proved before the run: a bad one is one line and exit 2, and nothing is made.</summary>
public class OutputPathTests
{
    /// <summary>{tmp} is a fresh folder holding a plain file "file" and a folder "folder"; /sys refuses new files even to root.</summary>
    [Theory]
    [InlineData("--data-dir", "{tmp}/file", "--data-dir \"{tmp}/file\" is a file; it needs a folder")]
    [InlineData("--data-dir", "{tmp}/file/timbertrail", "--data-dir \"{tmp}/file/timbertrail\" lies under the file \"{tmp}/file\"; it needs a folder")]
    [InlineData("--data-dir", "/sys/timbertrail-test", "--data-dir \"/sys/timbertrail-test\" cannot be written: ")]
    [InlineData("--record-audio", "{tmp}/folder", "--record-audio \"{tmp}/folder\" is a folder; name a file in it")]
    [InlineData("--record-audio", "{tmp}/missing/a.wav", "--record-audio \"{tmp}/missing/a.wav\" is in a folder that does not exist: \"{tmp}/missing\"")]
    [InlineData("--record-audio", "{tmp}/file/a.wav", "--record-audio \"{tmp}/file/a.wav\" lies under the file \"{tmp}/file\", not in a folder")]
    [InlineData("--record-audio", "/sys/a.wav", "--record-audio \"/sys/a.wav\" cannot be written: the folder \"/sys\" refuses new files")]
    [InlineData("--screenshot", "{tmp}/folder", "--screenshot \"{tmp}/folder\" is a folder; name a file in it")]
    [InlineData("--screenshot", "{tmp}/missing/a.png", "--screenshot \"{tmp}/missing/a.png\" is in a folder that does not exist: \"{tmp}/missing\"")]
    [InlineData("--screenshot", "{tmp}/file/a.png", "--screenshot \"{tmp}/file/a.png\" lies under the file \"{tmp}/file\", not in a folder")]
    [InlineData("--screenshot", "/sys/a.png", "--screenshot \"/sys/a.png\" cannot be written: the folder \"/sys\" refuses new files")]
    [InlineData("--screenshot", "{tmp}/a.jpg", "--screenshot expects a file name ending in .png, got \"{tmp}/a.jpg\"")]
    public void ABadOutputPathIsOneLineAndExit2BeforeAnythingRuns(string option, string path, string line)
    {
        var tmp = GameProcess.TempDataDir();
        File.WriteAllText(Path.Combine(tmp, "file"), "keep me");
        Directory.CreateDirectory(Path.Combine(tmp, "folder"));
        path = path.Replace("{tmp}", tmp);
        line = line.Replace("{tmp}", tmp);
        var progress = new SavedProgress();
        // A screenshot needs a window run; the check comes before the display is even looked for.
        var args = new List<string> { "--frames", "1", option, path };
        if (option != "--screenshot") args.Add("--headless");
        if (option != "--data-dir") args.AddRange(["--data-dir", progress.Dir]);

        var r = GameProcess.Run(args);

        Assert.Equal(2, r.ExitCode);
        Assert.StartsWith("timbertrail: " + line, r.Stderr);
        Assert.Single(r.Stderr.TrimEnd('\n').Split('\n'));
        Assert.Equal("", r.Stdout);
        Assert.Equal("keep me", File.ReadAllText(Path.Combine(tmp, "file")));
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(tmp, "folder")));
        Assert.Equal(new[] { "file", "folder" }, Directory.GetFileSystemEntries(tmp).Select(Path.GetFileName).Order());
        progress.AssertUntouched();
    }
}
