/*
 * Event that hands listeners the JungleTreasureService for countdown, activity and step changes.
 */
namespace Mellowpop.Client.Events;

public sealed class JungleTreasureStateChanged : ServiceEvent<JungleTreasureService>;
