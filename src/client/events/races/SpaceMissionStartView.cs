/*
 * Fits the shared join window to the space mission by naming its service, counting its showings
 * and choosing its wording and the windows it leads to.
 */
namespace Mellowpop.Client.Events;

/// <summary>The space mission's join window; its title and tip tell the stage that a join enters.</summary>
public sealed class SpaceMissionStartView : RaceStartView<SpaceMissionStartView, SpaceMissionService>
{
    protected override SpaceMissionService Service => Game.SpaceMissionService;

    protected override void CountShowing() => Game.WindowPopupCounter.AddPopupCount<SpaceMissionStartWindow>(1);

    /// <summary>
    /// The texts of the stages have consecutive ids: stage 2 reads SpaceMissionTitle + 2 and
    /// SpaceMissionStartTip + 2.
    /// </summary>
    protected override (string Title, string Tip) Wording() =>
        (Text(Texts.SpaceMissionTitle + Service.Stage), Text(Texts.SpaceMissionStartTip + Service.Stage));

    protected override void OpenAgain(Action<SpaceMissionStartView>? onWindowHide, bool flow) =>
        Game.UIManager.OpenSpaceMissionStartWindow(onWindowHide, flow);

    /// <summary>
    /// A null afterRace stays null, as a wrapper around it would fail when called.
    /// </summary>
    protected override void OpenRace(Action? afterRace) =>
        Game.UIManager.OpenSpaceMissionWindow(afterRace is null ? null : _ => afterRace());
}
