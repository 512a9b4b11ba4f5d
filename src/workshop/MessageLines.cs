/*
 * Bundles the four functions that turn orders and results into text and back, so that the code
 * passing messages needn't know their format.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Mellowpop.Workshop;

/// <summary>How orders and results are written, a line each.</summary>
internal sealed record MessageLines<TOrder, TResult>(
    Func<TOrder, string> WriteOrder,
    Func<string, TOrder> ReadOrder,
    Func<TResult, string> WriteResult,
    Func<string, TResult> ReadResult)
{
    /// <summary>
    /// Leave WriteIndented off: the serializer then writes no line breaks and escapes those inside
    /// strings, which keeps a message to one line.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    /// <summary>As JSON, read and written by reflection.</summary>
    public static MessageLines<TOrder, TResult> Json { get; } = new(
        order => JsonSerializer.Serialize(order, Options),
        line => JsonSerializer.Deserialize<TOrder>(line, Options)!,
        result => JsonSerializer.Serialize(result, Options),
        line => JsonSerializer.Deserialize<TResult>(line, Options)!);
}
