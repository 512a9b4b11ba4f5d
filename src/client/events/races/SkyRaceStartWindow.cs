/*
 * Joins the shared bindings to the sky race's view model and service.
 */
namespace Mellowpop.Client.Events;

public sealed class SkyRaceStartWindow : RaceStartWindow<SkyRaceStartView, SkyRaceService>;
