/*
 * Hands the service itself to listeners of its countdown and state events.
 */
namespace Mellowpop.Client.Events;

public sealed class DailyCollectionActivitiesStateChanged : ServiceEvent<DailyCollectionActivitiesService>;
