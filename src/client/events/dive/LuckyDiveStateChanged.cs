/*
 * Gives state changes of the dive service an event type of their own.
 */
namespace Mellowpop.Client.Events;

public sealed class LuckyDiveStateChanged : ServiceEvent<LuckyDiveService>;
