namespace Mellowpop.Engine.Input;

/// <summary>A key that went down or repeated, or (with <see cref="Text"/> set) text that was typed.</summary>
public readonly record struct Keystroke(Key Key, KeyModifiers Modifiers, string? Text = null);
