namespace Mellowpop.Client.Events;

/// <summary>An event of a race's service, whose listeners are told the service.</summary>
public sealed class ServiceChanged<T> : ServiceEvent<T>;
