/*
 * Event whose listeners receive the AdventureIslandService, so they read current values from it.
 */
namespace Mellowpop.Client.Events;

public sealed class AdventureIslandStateChanged : ServiceEvent<AdventureIslandService>;
