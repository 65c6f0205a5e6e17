using System.Text.Json.Serialization;

namespace ToyHeap.Engine;

/// <summary>The settings file's JSON, written at build time so the start compiles no reader for it.</summary>
[JsonSerializable(typeof(Dictionary<string, int>))]
internal sealed partial class SettingsJson : JsonSerializerContext;
