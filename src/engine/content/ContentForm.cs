namespace Mellowpop.Engine.Content;

/// <summary>The marks of the compact form of content that <see cref="ParsedContent"/> keeps.</summary>
internal static class ContentForm
{
    public const int Mark = 0x31434d50;

    /// <summary>What comes next: a node seen before by its number, or a new node of one of the kinds.</summary>
    public const byte Earlier = 0, Text = 1, Nothing = 2, List = 3, Map = 4;

    /// <summary>Whether a node's items or entries are new, or those of a node before it, as after an alias.</summary>
    public const byte NewItems = 0, SameItems = 1;
}
