/*
 * Builds the schema text for level files by writing it front to back with a Utf8JsonWriter. Build
 * writes the level's own fields, then the shared definitions, then one definition per kind of the
 * registry, which Kind and Field fill in. An entry is tied to its kind's definition by an if/then
 * pair on its "kind". The small helpers write into whatever object or array is open, so the order
 * of calls is the layout of the file. Limits come from LevelParser and LevelField where they have
 * constants; the rest are literals to be kept equal to the parser's by hand.
 */
using System.Text;
using System.Text.Json;
using TimberTrail.Game.Content.Sky;

namespace TimberTrail.Game.Content.Levels;

/// <summary>
/// Writes the JSON Schema of level files from a registry, so an editor completes kinds and fields and flags what the
/// loader would refuse. The shipped level.schema.json is this output; a test keeps the two the same.
/// </summary>
public static class LevelSchema
{
    /// <summary>
    /// Also written as the schema's "$id".
    /// </summary>
    public const string FileName = "level.schema.json";

    /// <summary>
    /// The same registry gives the same text, with kinds and fields in the registry's order, so
    /// reordering them changes the output.
    /// </summary>
    public static string Build(LevelKindRegistry registry)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteString("$schema", "https://json-schema.org/draft/2020-12/schema");
            w.WriteString("$id", FileName);
            w.WriteString("title", "TimberTrail level");
            w.WriteString("description", "One level: its name, length, the two start positions and the placed objects. See README.md beside this file.");
            w.WriteString("type", "object");
            // The same five that LevelParser.Read demands; seed, par and time may be left out.
            Required(w, "name", "length", "start", "middle", "entries");
            // Refuses unknown names, so a new top field needs a property here as well as a place
            // in LevelParser.TopFields.
            w.WriteBoolean("additionalProperties", false);
            w.WriteStartObject("properties");
            Property(w, "$schema", "string", "The path of this schema, for editors.");
            Property(w, "name", "string", "The level's name, for authors and reports.");
            // The lower bound 1 is a literal here and in LevelParser.Read.
            Bounded(w, "length", "number", 1, LevelParser.MaxLength, "The x where the level ends; the drawing plane reaches a little past it.");
            Ref(w, "start", "position", "Where \"STARTPOS\" stands, the active start marker.");
            Ref(w, "middle", "position", "Where \"STARTPOS (1)\" stands, the inactive marker a restart at the middle uses.");
            // The type integer stands for the parser's test for a fraction: both take 5.0 and
            // refuse 5.5.
            Bounded(w, "seed", "integer", 0, LevelParser.MaxSeed, "Seed of the game's random draws while the level plays: what spawns as it runs is then the same every time. Without it the run's own seed (--seed) holds.");
            Bounded(w, "par", "integer", 1, LevelParser.MaxPar, "The fewest logs of a known three-star road; verify refuses a par that the level's solution does not reach. verify --level N --write-par writes it.");
            w.WriteStartObject("time");
            w.WriteStartArray("enum");
            foreach (var name in TimeOfDayChoice.Names) w.WriteStringValue(name);
            w.WriteEndArray();
            // An editor is told the first name, while the parser falls back to TimeOfDay.morning,
            // so that name has to come first.
            w.WriteString("default", TimeOfDayChoice.Names[0]);
            w.WriteString("description", "The time of day the level plays at: the sky, the sun and its colour, the ambient light, the fog and the water; at night a moon, stars and lit windows. --time overrides it.");
            w.WriteEndObject();
            w.WriteStartObject("entries");
            w.WriteString("type", "array");
            w.WriteNumber("maxItems", LevelParser.MaxEntries);
            w.WriteStartObject("items");
            w.WriteString("$ref", "#/$defs/entry");
            w.WriteEndObject();
            // Goes inside the "entries" object, since it counts over the whole list and not within
            // one entry.
            Limits(w, registry);
            w.WriteEndObject();
            w.WriteEndObject();

            w.WriteStartObject("$defs");
            // Two or three numbers, as LevelParser.PositionOf takes them.
            Numbers(w, "position", 2, 3, -LevelField.Far, LevelField.Far, "[x, y] on the running plane, or [x, y, z].");
            w.WriteStartObject("rotation");
            w.WriteString("description", "Degrees about z, or [x, y, z] Euler degrees.");
            // A value is a number or an array and cannot be both, so exactly one branch can match,
            // as oneOf demands.
            w.WriteStartArray("oneOf");
            w.WriteStartObject();
            w.WriteString("type", "number");
            // The bounds of LevelParser.RotationOf, written there as literals too.
            w.WriteNumber("minimum", -3600);
            w.WriteNumber("maximum", 3600);
            w.WriteEndObject();
            NumbersBody(w, 3, 3, -3600, 3600);
            w.WriteEndArray();
            w.WriteEndObject();
            w.WriteStartObject("scale");
            w.WriteString("description", "One number for all axes, or [x, y, z]; negative mirrors, 0 is refused.");
            w.WriteStartArray("oneOf");
            w.WriteStartObject();
            ScaleNumber(w);
            w.WriteEndObject();
            w.WriteStartObject();
            w.WriteString("type", "array");
            // Written out rather than through NumbersInline, which knows only a lowest and a
            // highest value and not the gap round zero.
            w.WriteStartObject("items");
            ScaleNumber(w);
            w.WriteEndObject();
            w.WriteNumber("minItems", 3);
            w.WriteNumber("maxItems", 3);
            w.WriteEndObject();
            w.WriteEndArray();
            w.WriteEndObject();

            // Holds only what is common to the kinds. It is not closed to other names, because
            // additionalProperties sees just the properties beside it and would refuse each kind's
            // own fields; the kinds' definitions do the closing.
            w.WriteStartObject("entry");
            w.WriteString("type", "object");
            // The position is left to the kinds, since some stand nowhere and may omit it.
            Required(w, "kind");
            w.WriteStartObject("properties");
            w.WriteStartObject("kind");
            // An unknown kind meets none of the conditions below, so this list is what refuses it.
            w.WriteStartArray("enum");
            foreach (var name in registry.Names) w.WriteStringValue(name);
            w.WriteEndArray();
            w.WriteEndObject();
            w.WriteEndObject();
            w.WriteStartArray("allOf");
            // One if/then pair per kind, so a known "kind" brings in just its own definition and
            // an editor offers just those fields.
            foreach (var name in registry.Names)
            {
                w.WriteStartObject();
                // The condition also holds for an entry that has no "kind", as a property test
                // passes when the property is absent; the required list above reports that entry
                // anyway.
                w.WriteStartObject("if");
                KindIs(w, name);
                w.WriteEndObject();
                w.WriteStartObject("then");
                w.WriteString("$ref", "#/$defs/kind-" + name);
                w.WriteEndObject();
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();

            // Runs over the same names as the pairs above, so each "$ref" to a kind finds its
            // definition.
            foreach (var name in registry.Names) Kind(w, registry.Find(name)!);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        // Indented output uses the platform's line ending; forcing \n makes the text equal on all
        // systems. Line breaks inside strings are escaped by the writer, so only the layout is
        // touched.
        return Encoding.UTF8.GetString(stream.ToArray()).Replace("\r\n", "\n") + "\n";
    }

    /// <summary>
    /// Writes the definition named kind- plus the kind's name; the prefix must match the "$ref" in
    /// Build.
    /// </summary>
    private static void Kind(Utf8JsonWriter w, LevelKind kind)
    {
        w.WriteStartObject("kind-" + kind.Name);
        w.WriteString("description", "A " + kind.Description + ".");
        // The kind itself is not listed, as the entry definition already requires it.
        var required = new List<string>();
        if (!kind.StandsNowhere) required.Add("position");
        foreach (var f in kind.Fields)
            if (f.Required) required.Add(f.Name);
        if (required.Count > 0) Required(w, required.ToArray());
        // Closes the entry to unknown names. The common fields must therefore be repeated below,
        // and a new one in LevelEntry.CommonFields needs a line here, or editors flag what the
        // parser accepts.
        w.WriteBoolean("additionalProperties", false);
        w.WriteStartObject("properties");
        w.WriteStartObject("kind");
        w.WriteString("const", kind.Name);
        w.WriteEndObject();
        w.WriteStartObject("id");
        w.WriteString("type", "string");
        // Matches when one character anywhere is not white space. That ids are unique is beyond
        // the schema and is checked in LevelParser.ReadEntries.
        w.WriteString("pattern", "\\S");
        w.WriteString("description", "A name other entries use to refer to this one; unique in the level, not only spaces.");
        w.WriteEndObject();
        // No description here or in the next two, because the shared definitions carry their own.
        Ref(w, "position", "position", null);
        Ref(w, "rotation", "rotation", null);
        Ref(w, "scale", "scale", null);
        foreach (var field in kind.Fields) Field(w, field);
        w.WriteEndObject();
        w.WriteEndObject();
    }

    /// <summary>
    /// Mirrors LevelParser.ValueOf type by type, so a new field type needs a case in both.
    /// </summary>
    private static void Field(Utf8JsonWriter w, LevelField f)
    {
        w.WriteStartObject(f.Name);
        w.WriteString("description", f.Help);
        switch (f.Type)
        {
            case LevelFieldType.Number or LevelFieldType.Integer:
                w.WriteString("type", f.Type == LevelFieldType.Number ? "number" : "integer");
                w.WriteNumber("minimum", f.Minimum);
                w.WriteNumber("maximum", f.Maximum);
                // A field without a default gets no "default" in the schema.
                if (f.Default is { } d) w.WriteNumber("default", d.Number);
                break;
            case LevelFieldType.Flag:
                w.WriteString("type", "boolean");
                // Unlike the other types, a flag must have a default, or this line throws.
                w.WriteBoolean("default", f.Default!.Value.Flag);
                break;
            // A field's own Check is code and cannot be written here, so the parser may still
            // refuse a text that the schema accepts.
            case LevelFieldType.Text:
                w.WriteString("type", "string");
                if (f.Default is { } t) w.WriteString("default", t.Text);
                break;
            case LevelFieldType.Vector:
                // Equal least and most counts demand exactly three numbers, all within the same
                // bounds.
                NumbersInline(w, 3, 3, f.Minimum, f.Maximum);
                if (f.Default is { } v)
                {
                    w.WriteStartArray("default");
                    w.WriteNumberValue(v.Vector.X);
                    w.WriteNumberValue(v.Vector.Y);
                    w.WriteNumberValue(v.Vector.Z);
                    w.WriteEndArray();
                }
                break;
            // Says only that the items are texts; whether an entry has such an id is found out by
            // the parser.
            default:
                w.WriteString("type", "array");
                w.WriteStartObject("items");
                w.WriteString("type", "string");
                w.WriteEndObject();
                break;
        }
        w.WriteEndObject();
    }

    /// <summary>A scale's number: within the range and not within <see cref="LevelParser.MinScale"/> of 0.</summary>
    private static void ScaleNumber(Utf8JsonWriter w)
    {
        w.WriteString("type", "number");
        w.WriteNumber("minimum", -LevelParser.MaxScale);
        w.WriteNumber("maximum", LevelParser.MaxScale);
        // Cuts out the open gap from -0.001 to 0.001: 0 and 0.0005 fail, 0.001 itself passes, as
        // in LevelParser.ScaleOf.
        w.WriteStartObject("not");
        w.WriteNumber("exclusiveMinimum", -LevelParser.MinScale);
        w.WriteNumber("exclusiveMaximum", LevelParser.MinScale);
        w.WriteEndObject();
    }

    /// <summary>The kinds a level may have only so many of.</summary>
    private static void Limits(Utf8JsonWriter w, LevelKindRegistry registry)
    {
        // An object can hold only one "contains", so each limited kind gets an object of its own
        // in this list.
        w.WriteStartArray("allOf");
        foreach (var name in registry.Names)
        {
            if (registry.Find(name)!.MostPerLevel is not int most) continue;
            w.WriteStartObject();
            w.WriteStartObject("contains");
            // Needed so that an entry without a "kind" is not counted; the property test alone
            // would pass for it.
            Required(w, "kind");
            KindIs(w, name);
            w.WriteEndObject();
            // A bare "contains" demands at least one match, so without the 0 a level lacking this
            // kind would be refused. With a limit of 1, none or one entry passes and two fail.
            w.WriteNumber("minContains", 0);
            w.WriteNumber("maxContains", most);
            w.WriteString("description", $"At most {most} \"{name}\" a level.");
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>The condition an entry of this kind meets: its "kind" is the name.</summary>
    private static void KindIs(Utf8JsonWriter w, string name)
    {
        // Writes into the object the caller has opened, both for the if of an entry and for the
        // count in Limits.
        w.WriteStartObject("properties");
        w.WriteStartObject("kind");
        w.WriteString("const", name);
        w.WriteEndObject();
        w.WriteEndObject();
    }

    private static void Required(Utf8JsonWriter w, params string[] names)
    {
        w.WriteStartArray("required");
        foreach (var n in names) w.WriteStringValue(n);
        w.WriteEndArray();
    }

    private static void Property(Utf8JsonWriter w, string name, string type, string description)
    {
        w.WriteStartObject(name);
        w.WriteString("type", type);
        w.WriteString("description", description);
        w.WriteEndObject();
    }

    /// <summary>
    /// Both bounds are inclusive, as in the parser's range checks.
    /// </summary>
    private static void Bounded(Utf8JsonWriter w, string name, string type, double minimum, double maximum, string description)
    {
        w.WriteStartObject(name);
        w.WriteString("type", type);
        w.WriteNumber("minimum", minimum);
        w.WriteNumber("maximum", maximum);
        w.WriteString("description", description);
        w.WriteEndObject();
    }

    private static void Ref(Utf8JsonWriter w, string name, string def, string? description)
    {
        w.WriteStartObject(name);
        w.WriteString("$ref", "#/$defs/" + def);
        // A description may stand beside "$ref" in this draft of JSON Schema, so the use can be
        // explained apart from the shared definition.
        if (description != null) w.WriteString("description", description);
        w.WriteEndObject();
    }

    /// <summary>
    /// For a place inside an object, where the array's rules need a name; NumbersBody is for a
    /// place inside a list, where they have none.
    /// </summary>
    private static void Numbers(Utf8JsonWriter w, string name, int min, int max, double low, double high, string description)
    {
        w.WriteStartObject(name);
        w.WriteString("description", description);
        NumbersInline(w, min, max, low, high);
        w.WriteEndObject();
    }

    private static void NumbersBody(Utf8JsonWriter w, int min, int max, double low, double high)
    {
        w.WriteStartObject();
        NumbersInline(w, min, max, low, high);
        w.WriteEndObject();
    }

    /// <summary>
    /// Opens no object itself, so the caller can add keys such as a description or a default beside
    /// these.
    /// </summary>
    private static void NumbersInline(Utf8JsonWriter w, int min, int max, double low, double high)
    {
        w.WriteString("type", "array");
        w.WriteStartObject("items");
        w.WriteString("type", "number");
        w.WriteNumber("minimum", low);
        w.WriteNumber("maximum", high);
        w.WriteEndObject();
        w.WriteNumber("minItems", min);
        w.WriteNumber("maxItems", max);
    }
}
