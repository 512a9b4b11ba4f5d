/*
 * Gives the service event of LotteryService a type of its own.
 */
namespace Mellowpop.Client.Events;

public sealed class LotteryStateChanged : ServiceEvent<LotteryService>;
