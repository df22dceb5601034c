using System.Text.Json.Serialization;

namespace Vintor.Core;

/// <summary>The one writer of the save file; the digest is computed over its output too.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(SaveData))]
internal sealed partial class SaveDataJsonContext : JsonSerializerContext;
