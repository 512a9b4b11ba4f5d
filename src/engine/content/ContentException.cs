namespace Mellowpop.Engine.Content;

/// <summary>Content that is missing or malformed. The message starts with the file and line, if known.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
