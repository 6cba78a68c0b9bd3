using System.Text.Json.Serialization;

namespace TimberTrail.Platform.Input;

/// <summary>Generated readers and writers of the recording's lines: no reflection at run time.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(InputFileHeader))]
[JsonSerializable(typeof(InputFileFrame))]
internal sealed partial class InputFileJsonContext : JsonSerializerContext;
