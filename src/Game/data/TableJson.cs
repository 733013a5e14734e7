using System.Text.Json.Serialization;
using TwentyFour.Game.Game24;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.Services;

namespace TwentyFour.Game.Data;

/// <summary>The JSON contracts of the records the tables hold, made at build time: the published
/// build has no JIT to make them at run time. A new kind of record is added here.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Language))]
[JsonSerializable(typeof(NetParams))]
[JsonSerializable(typeof(InterpolateNew))]
[JsonSerializable(typeof(InterpolateNewTemp))]
[JsonSerializable(typeof(TwentyFourData))]
[JsonSerializable(typeof(MoreGameSettingMgr.MoreGameSet))]
[JsonSerializable(typeof(WeightGameLvls))]
internal sealed partial class TableJson : JsonSerializerContext;
