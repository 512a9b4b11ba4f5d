namespace Mellowpop.Client.Level;

/// <summary>Lets a clip or a control of the gift box report how far it has come.</summary>
public sealed class FreeGiftsProgressEntry : Component
{
    private Action<int>? onProgressChange;

    public void SetProgressChangeEvent(Action<int>? callback) => onProgressChange = callback;

    public void OnProgressChangeEvent(int index) => onProgressChange?.Invoke(index);
}
