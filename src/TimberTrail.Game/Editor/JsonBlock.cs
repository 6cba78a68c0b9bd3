using System.Collections.Immutable;
using System.Text;

namespace TimberTrail.Game.Editor;

/// <summary>
/// An object or a list whose members the editor changes one at a time. Every member keeps the spaces, commas and
/// blank lines it was written with; a member added takes the look of its neighbours, so a new entry lines up with
/// the rest of the file and a file written in another hand keeps its own.
/// </summary>
public sealed record JsonBlock(string Open, ImmutableList<JsonPart> Parts, string Close) : JsonNode
{
    public bool IsObject => Open == "{";

    public int Count => Parts.Count;

    public override void Render(StringBuilder text)
    {
        text.Append(Open);
        foreach (var part in Parts)
        {
            text.Append(part.Lead).Append(part.Key);
            part.Value.Render(text);
        }
        text.Append(Close);
    }

    /// <summary>Where the first member called <paramref name="name"/> is, or -1.</summary>
    public int IndexOf(string name)
    {
        for (int i = 0; i < Parts.Count; i++)
            if (Parts[i].Name == name) return i;
        return -1;
    }

    public JsonNode? Get(string name) => IndexOf(name) is int i and >= 0 ? Parts[i].Value : null;

    /// <summary>
    /// The member set to <paramref name="value"/>: in its place when it is there, else before the first member that
    /// <paramref name="rank"/> puts after it, so a new field lands where the file's order says it belongs. A member
    /// the rank does not know (<see cref="int.MaxValue"/>) says nothing of where others go.
    /// </summary>
    public JsonBlock With(string name, JsonNode value, Func<string, int> rank)
    {
        int at = IndexOf(name);
        if (at >= 0) return this with { Parts = Parts.SetItem(at, Parts[at] with { Value = value }) };
        int mine = rank(name), before = Parts.Count;
        for (int i = 0; i < Parts.Count; i++)
            if (Parts[i].Name is string other && rank(other) is int theirs && theirs > mine && theirs != int.MaxValue) { before = i; break; }
        return Insert(before, name, value);
    }

    public JsonBlock Without(string name) => IndexOf(name) is int i and >= 0 ? RemoveAt(i) : this;

    public JsonBlock SetItem(int index, JsonNode value) => this with { Parts = Parts.SetItem(index, Parts[index] with { Value = value }) };

    /// <summary>A member (or, without a name, a list item) put at <paramref name="index"/>.</summary>
    public JsonBlock Insert(int index, string? name, JsonNode value)
    {
        var key = name == null ? "" : JsonValues.Text(name) + KeySpacing();
        if (Parts.Count == 0) return this with { Parts = [new JsonPart(FirstLead(), name, key, value)] };
        if (index == 0)
        {
            var first = Parts[0];
            var parts = Parts.SetItem(0, first with { Lead = Separator(0) });
            return this with { Parts = parts.Insert(0, new JsonPart(first.Lead, name, key, value)) };
        }
        return this with { Parts = Parts.Insert(index, new JsonPart(Separator(index), name, key, value)) };
    }

    public JsonBlock RemoveAt(int index)
    {
        var parts = Parts.RemoveAt(index);
        // The first member carries the opening's spaces and no comma; its successor takes them over.
        if (index == 0 && parts.Count > 0) parts = parts.SetItem(0, parts[0] with { Lead = Parts[0].Lead });
        return this with { Parts = parts };
    }

    /// <summary>
    /// What goes before a member put at <paramref name="index"/>: the comma and spaces of the neighbour it joins, less
    /// any blank line, which marks where a group of members begins and stays with the member it stood before.
    /// </summary>
    private string Separator(int index)
    {
        var lead = index < Parts.Count && index > 0 ? Parts[index].Lead
            : Parts.Count > 1 ? Parts[Parts.Count - 1].Lead
            : "," + (Parts[0].Lead.Length > 0 ? Parts[0].Lead : " ");
        int lastLine = lead.LastIndexOf('\n');
        if (lastLine < 0) return lead;
        int firstLine = lead.IndexOf('\n');
        bool crlf = firstLine > 0 && lead[firstLine - 1] == '\r';
        return lead[..(crlf ? firstLine - 1 : firstLine)] + (crlf ? "\r" : "") + lead[lastLine..];
    }

    /// <summary>The spaces before the first member of an empty block: a line of its own, indented a step past the close.</summary>
    private string FirstLead()
    {
        var before = Close[..^1];
        return before.Contains('\n') ? before + "  " : " ";
    }

    private string KeySpacing()
    {
        foreach (var part in Parts)
            if (part.Name != null) return part.Key[(part.Key.LastIndexOf('"') + 1)..];
        return ": ";
    }
}
