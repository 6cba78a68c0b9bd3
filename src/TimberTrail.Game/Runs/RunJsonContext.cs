using System.Text.Json.Serialization;

namespace TimberTrail.Game.Runs;

/// <summary>The run's last line, read and written without reflection; members it does not know are refused.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(RunResult))]
internal sealed partial class RunJsonContext : JsonSerializerContext;
