namespace Mellowpop.Engine.Platform;

/// <summary>The two ways across the border: call a named method, and send a text to a named object.</summary>
public static class Native
{
    /// <summary>Null while the game runs on its own.</summary>
    public static INativeSide? Side
    {
        get => PerHost<INativeSide>.Value;
        set => PerHost<INativeSide>.Value = value;
    }

    /// <exception cref="InvalidOperationException">There is no native side.</exception>
    public static INativeSide Required => Side ?? throw new InvalidOperationException("There is no native side.");

    public static T Call<T>(this INativeObject target, string method, params object[] arguments) =>
        (T)target.Call(method, arguments)!;

    /// <summary>Delivers at once, so it belongs on the main thread. A message to nobody is dropped.</summary>
    public static void SendMessage(string objectName, string method, string text) =>
        Scene.Find(objectName)?.Components.ToArray().OfType<INativeReceiver>().FirstOrDefault()
            ?.Receive(method, text);
}
