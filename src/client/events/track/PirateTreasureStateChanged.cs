/*
 * Gives the service event of PirateTreasureService a type of its own.
 */
namespace Mellowpop.Client.Events;

public sealed class PirateTreasureStateChanged : ServiceEvent<PirateTreasureService>;
