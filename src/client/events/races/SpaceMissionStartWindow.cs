/*
 * Closes the shared join window over the space mission's view model and service.
 */
namespace Mellowpop.Client.Events;

public sealed class SpaceMissionStartWindow : RaceStartWindow<SpaceMissionStartView, SpaceMissionService>;
