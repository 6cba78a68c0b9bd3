using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace TimberTrail.Cli;

/// <summary>
/// Makes the command line's options so that each checks its own value, and words every complaint the same way:
/// what the option expects and what it got, in one line a player can act on (never a .NET type, never the help).
/// </summary>
internal sealed class OptionVoice
{
    private readonly Dictionary<Option, string> _expects = new();

    /// <summary>An option that takes no value: <c>--headless yes</c> leaves "yes" over, which is reported as such.</summary>
    public Option<bool> Flag(string name, string description) =>
        new(name) { Description = description, Arity = ArgumentArity.Zero };

    public Option<int> WholeNumber(string name, int min, int max, int absent, string description)
    {
        var expects = DescribeRange(min, max);
        var option = new Option<int>(name)
        {
            Description = description,
            DefaultValueFactory = _ => absent,
            CustomParser = r => ParseWholeNumber(r, name, expects, min, max),
        };
        _expects[option] = expects;
        return option;
    }

    public Option<int?> OptionalWholeNumber(string name, int min, int max, string description)
    {
        var expects = DescribeRange(min, max);
        var option = new Option<int?>(name) { Description = description, CustomParser = r => ParseWholeNumber(r, name, expects, min, max) };
        _expects[option] = expects;
        return option;
    }

    /// <summary>A value that <paramref name="accept"/> turns into what the game uses, or refuses (null).</summary>
    public Option<T?> Checked<T>(string name, string expects, string description, Func<string, T?> accept)
    {
        var option = new Option<T?>(name)
        {
            Description = description,
            CustomParser = r =>
            {
                var text = r.Tokens[0].Value;
                var value = text.Length == 0 ? default : accept(text);
                if (value == null) r.AddError(Complaint(name, expects, text));
                return value;
            },
        };
        _expects[option] = expects;
        return option;
    }

    /// <summary>The one line for the first fault of a command line that did not parse.</summary>
    public string ErrorLine(ParseResult result)
    {
        foreach (var error in result.Errors)
        {
            var option = error.SymbolResult switch
            {
                OptionResult o => o,
                ArgumentResult { Parent: OptionResult o } => o,
                _ => null,
            };
            if (option == null) continue;
            // An option made elsewhere still gets the game's words, never the parser's type names.
            bool ours = _expects.TryGetValue(option.Option, out var expects);
            expects ??= "a value";
            if (option.Tokens.Count == 0) return $"{option.Option.Name} expects {expects}, got nothing";
            if (option.Tokens.Count > 1) return $"{option.Option.Name} is given more than once; give it once";
            return ours ? error.Message : Complaint(option.Option.Name, expects, option.Tokens[0].Value);
        }
        if (result.UnmatchedTokens.Count > 0)
        {
            var token = result.UnmatchedTokens[0];
            return token.StartsWith('-')
                ? $"there is no option \"{token}\"; --help lists them"
                : $"\"{token}\" is not an option; --help lists them";
        }
        return result.Errors[0].Message;
    }

    private static int ParseWholeNumber(ArgumentResult r, string name, string expects, int min, int max)
    {
        var text = r.Tokens[0].Value;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max)
            return value;
        r.AddError(Complaint(name, expects, text));
        return min;
    }

    private static string DescribeRange(int min, int max) =>
        max == int.MaxValue && min != int.MinValue
            ? $"a whole number of at least {min}"
            : $"a whole number from {min} to {max}";

    public static string Complaint(string name, string expects, string got) => $"{name} expects {expects}, got \"{got}\"";
}
