using System.Text.Json.Serialization;

namespace TwentyFour.Engine.Text;

/// <summary>The font table's JSON contract made at build time, so reading it needs neither
/// reflection nor code made at run time (the published build has no JIT).</summary>
[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, UseStringEnumConverter = true)]
[JsonSerializable(typeof(FontTable))]
internal sealed partial class FontTableJson : JsonSerializerContext;
