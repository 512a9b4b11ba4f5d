namespace Mellowpop.Engine.Content;

/// <summary>Content that is loaded by name, once, and then shared, also between hosts.</summary>
public interface IAsset<TSelf>
    where TSelf : class, IAsset<TSelf>
{
    /// <summary>Null when there is none of that name; a <see cref="ContentException"/> when it is malformed.</summary>
    static abstract TSelf? Load(string name);
}

/// <summary>An immutable value with a written form of its own.</summary>
public interface IContentValue<TSelf>
    where TSelf : IContentValue<TSelf>
{
    static abstract TSelf Read(ContentNode content);
}

/// <summary>A component that can find mistakes in its content without running.</summary>
public interface IVerifiable
{
    /// <summary>Throws a <see cref="ContentException"/> for the first mistake.</summary>
    void Verify();
}
