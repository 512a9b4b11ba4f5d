namespace Mellowpop.Engine.Input;

/// <summary>The system's side of typing: its input method and its clipboard.</summary>
public interface ITextDevice
{
    string Clipboard { get; set; }

    /// <summary>Typing starts in a field that covers <paramref name="area"/> (screen units, y up).</summary>
    void StartTyping(Rect area);

    void StopTyping();
}

/// <summary>The text device of a host without a window: a clipboard of its own and no input method.</summary>
internal sealed class MemoryTextDevice : ITextDevice
{
    public string Clipboard { get; set; } = "";

    public void StartTyping(Rect area)
    {
    }

    public void StopTyping()
    {
    }
}
