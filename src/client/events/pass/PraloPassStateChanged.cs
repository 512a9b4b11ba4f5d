/*
 * Gives the pass service an event type of its own, without added members.
 */
namespace Mellowpop.Client.Events;

public sealed class PraloPassStateChanged : ServiceEvent<PraloPassService>;
