using System.Text.Json.Serialization;

namespace TimberTrail.Platform.Storage;

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, int>))]
internal sealed partial class StorageJsonContext : JsonSerializerContext
{
}
