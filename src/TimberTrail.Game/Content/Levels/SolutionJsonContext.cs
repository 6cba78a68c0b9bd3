using System.Text.Json.Serialization;

namespace TimberTrail.Game.Content.Levels;

/// <summary>Solution files are read by generated code: no reflection at run time.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow, AllowTrailingCommas = false)]
[JsonSerializable(typeof(LevelSolution))]
internal sealed partial class SolutionJsonContext : JsonSerializerContext
{
}
