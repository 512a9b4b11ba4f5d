using System.Text.Json.Serialization;

namespace Mellowpop.Board.Model;

public sealed partial class EliminateResource
{
    /// <summary>
    /// The preload list's reader, written at compile time: every board reads the list, and a new process would
    /// first spend longer building a reader by reflection than reading the list.
    /// </summary>
    [JsonSourceGenerationOptions(RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
    [JsonSerializable(typeof(ResourcesInfoCover))]
    private sealed partial class PreloadListReader : JsonSerializerContext;
}
