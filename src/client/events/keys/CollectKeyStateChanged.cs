/*
 * Gives CollectKeyService's two change events one type, whose listeners receive the service.
 */
namespace Mellowpop.Client.Events;

public sealed class CollectKeyStateChanged : ServiceEvent<CollectKeyService>;
