/*
 * Hands listeners the PiggyBankService whose countdown or open state changed.
 */
namespace Mellowpop.Client.Store;

public sealed class PiggyBankStateChanged : ServiceEvent<PiggyBankService>;
