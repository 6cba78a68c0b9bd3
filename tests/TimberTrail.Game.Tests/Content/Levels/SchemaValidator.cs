using System.Text.Json;
using Json.Schema;
using TimberTrail.Game.Content.Levels;

namespace TimberTrail.Game.Tests.Content.Levels;

/// <summary>One of the shipped schemas, read by a real JSON Schema validator: what an author's editor would flag.</summary>
public sealed class SchemaValidator
{
    private readonly JsonSchema schema;

    private SchemaValidator(string fileName) =>
        schema = JsonSchema.FromText(File.ReadAllText(Path.Combine(LevelFiles.Folder, fileName)), baseUri: new Uri("https://timbertrail.invalid/levels/" + fileName));

    public static SchemaValidator Level { get; } = new(LevelSchema.FileName);
    public static SchemaValidator Solution { get; } = new("solution.schema.json");

    /// <summary>Whether the text is JSON the schema takes.</summary>
    public bool Accepts(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            return false;
        }
        using (document) return schema.Evaluate(document.RootElement).IsValid;
    }
}
