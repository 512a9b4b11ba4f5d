using System.Text.Json.Serialization;

namespace Mellowpop.Workshop.Playtests;

/// <summary>
/// The orders and results that pass between the play test and its workers, written at compile time: read by
/// reflection, every worker would first spend longer building its serializers than it takes to play a level.
/// </summary>
[JsonSerializable(typeof(RunOrder))]
[JsonSerializable(typeof(RunResult))]
internal sealed partial class RunMessages : JsonSerializerContext;
