/*
 * Holds two answers of which the result code alone is read.
 */
namespace Mellowpop.Backend.Records;

public sealed class Res_OperationStatus : CodeAnswer;

public sealed class Res_DataEvent : CodeAnswer;
