/*
 * Tells listeners that a take of the login bonus has been stored.
 */
namespace Mellowpop.Client.Events;

public sealed class SevenDailyBonusStateChange : ServiceEvent<SevenDailyBonusService>;
