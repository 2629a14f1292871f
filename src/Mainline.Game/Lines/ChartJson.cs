using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mainline.Game.Lines;

/// <summary>
/// How a chart is read from JSON, made when the game is compiled, so reading needs no reflection. The chart's
/// properties that have a default are settable rather than init-only: the generated reader gives every
/// init-only property a value, its type's default when the file leaves it out.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    MaxDepth = ChartLoader.DepthLimit,
    RespectNullableAnnotations = true)]
[JsonSerializable(typeof(Chart))]
internal sealed partial class ChartJson : JsonSerializerContext;
