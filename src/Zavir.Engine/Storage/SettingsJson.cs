using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zavir.Engine.Storage;

/// <summary>
/// The settings file's reader and writer, generated at build time: reading the file by reflection costs a
/// start about 20 ms before the window opens.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(PlayerSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
