/*
 * The event through which FreeCoinService tells listeners of its changes.
 */
namespace Mellowpop.Client.Store;

public sealed class FreeCoinsStateChanged : ServiceEvent<FreeCoinService>;
