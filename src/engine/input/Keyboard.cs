namespace Mellowpop.Engine.Input;

public static class Keyboard
{
    /// <summary>The text of the system's clipboard.</summary>
    public static string Clipboard
    {
        get => InputQueue.Current.TextDevice.Clipboard;
        set => InputQueue.Current.TextDevice.Clipboard = value;
    }

    /// <summary>Whether the key went down in this frame.</summary>
    public static bool WasPressed(Key key)
    {
        foreach (var stroke in InputQueue.Current.Strokes)
        {
            if (stroke.Key == key)
            {
                return true;
            }
        }

        return false;
    }
}
