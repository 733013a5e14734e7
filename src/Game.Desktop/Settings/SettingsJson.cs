using System.Text.Json.Serialization;
using TwentyFour.Game.App;

using TwentyFour.Game.Core;

namespace TwentyFour.Game.Desktop.Settings;

/// <summary>The settings' JSON contract made at build time: the start reads the file without the
/// serializer's reflection warm-up, which costs more than the rest of reading them.</summary>
[JsonSerializable(typeof(BuildSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
