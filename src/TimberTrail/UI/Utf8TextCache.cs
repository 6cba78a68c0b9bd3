using System.Runtime.CompilerServices;
using TimberTrail.Platform.UI;

namespace TimberTrail.UI;

/// <summary>
/// The UTF-8 copy of every text raylib draws or measures. Raylib-cs's string overloads convert into freshly allocated
/// native memory on each call, and a label with its outline is ten calls a frame; these copies are encoded once per
/// change of content and handed over as pointers.
/// </summary>
internal sealed class Utf8TextCache
{
    private readonly ConditionalWeakTable<Text, Utf8Text> _texts = new();

    /// <summary>The text's content as a zero-terminated UTF-8 string, valid until the content next changes.</summary>
    public unsafe sbyte* Get(Text text)
    {
        if (!_texts.TryGetValue(text, out var copy))
        {
            copy = new Utf8Text();
            _texts.Add(text, copy);
        }
        return copy.Encode(text);
    }
}
