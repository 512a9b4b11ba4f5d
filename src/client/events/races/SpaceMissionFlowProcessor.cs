/*
 * Tells the shared race flow which service, windows and openers belong to the space mission. Both
 * openers drop the view model they get back and call finish, so the flow goes on when the window
 * reports that it has hidden.
 */
namespace Mellowpop.Client.Events;

/// <summary>The space mission's popups.</summary>
public sealed class SpaceMissionFlowProcessor : RaceFlowProcessor<SpaceMissionService>
{
    protected override SpaceMissionService Service => Game.SpaceMissionService;

    /// <summary>
    /// SpaceMissionStartView.CountShowing feeds this same counter, so one showing makes ShownToday
    /// true.
    /// </summary>
    protected override (UIWindowNameType Window, bool ShownToday) Start => (UIWindowNameType.SpaceMissionStartWindow,
        Game.WindowPopupCounter.GetPopupCountToday<SpaceMissionStartWindow>() > 0);

    protected override UIWindowNameType RaceWindow => UIWindowNameType.SpaceMissionWindow;

    protected override void OpenStart(Action finish) =>
        Game.UIManager.OpenSpaceMissionStartWindow(_ => finish(), true);

    protected override void OpenRace(Action finish) => Game.UIManager.OpenSpaceMissionWindow(_ => finish());
}
