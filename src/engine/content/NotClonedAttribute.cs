namespace Mellowpop.Engine.Content;

/// <summary>Marks a property that is only another way to reach state which cloning copies anyway.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NotClonedAttribute : Attribute;
