/*
 * Moves a record's fields to or from a list of texts, the direction being set by whether stored
 * texts were given. The public overloads choose a text form and hand over to the private Next,
 * which writes or reads one slot. An instance serves one pass, as position and Written carry on
 * from call to call.
 */
namespace Mellowpop.Client.Player;

/// <summary>Fills a record's fields from stored texts, in order, or without any collects their texts.</summary>
internal sealed class RecordValues(string?[]? stored)
{
    private int position;

    public List<string> Written { get; } = [];

    public void Next(ref int value) => Next(ref value, SaveForms.Number<int>());

    public void Next(ref long value) => Next(ref value, SaveForms.Number<long>());

    public void Next(ref bool value) => Next(ref value, SaveForms.Flag);

    public void Next(ref DateTime value) => Next(ref value, SaveForms.Ticks);

    public void Next(ref string value) => Next(ref value, SaveForms.Text);

    /// <summary>A list or a map, as JSON.</summary>
    public void Next<T>(ref T value)
        where T : class, new() => Next(ref value, new(SaveJson.Write, text => SaveJson.Read<T>(text) ?? new()));

    public void NextCompressed<T>(ref T value)
        where T : class, new() => Next(ref value, new(SaveJson.Pack, text => SaveJson.Unpack<T>(text) ?? new()));

    /// <summary>
    /// With one stored text, the first call reads it and moves position to 1; the second finds 1
    /// &lt; 1 false and leaves its field untouched.
    /// </summary>
    private void Next<T>(ref T value, SaveForm<T> form)
    {
        if (stored is null)
        {
            Written.Add(form.Write(value));
        }
        else if (position < stored.Length)
        {
            value = form.Read(stored[position++] ?? "");
        }
    }
}
