namespace Mellowpop.Engine.Platform;

public enum NativeKind
{
    Android,
    Ios,
}

/// <summary>Code outside the game whose methods are called by name.</summary>
public interface INativeObject
{
    /// <exception cref="MissingMethodException">It has no such method.</exception>
    object? Call(string method, params object[] arguments);
}

/// <summary>The program around the game. It answers later through <see cref="Native.SendMessage"/>.</summary>
public interface INativeSide
{
    /// <summary>Whose calls and messages it speaks.</summary>
    NativeKind Kind { get; }

    /// <summary>The object that hosts the game.</summary>
    INativeObject Activity { get; }

    /// <summary>A class of static helper methods.</summary>
    INativeObject Class(string name);
}

/// <summary>A component that takes the native side's messages to its node.</summary>
public interface INativeReceiver
{
    void Receive(string method, string text);
}
