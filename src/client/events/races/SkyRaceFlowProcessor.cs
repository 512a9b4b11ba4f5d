/*
 * Plugs the sky race's service and windows into the shared popup flow, but lets that flow run only
 * while the space mission is closed to the player.
 */
namespace Mellowpop.Client.Events;

/// <summary>The sky race's popups. The space mission goes first when both run.</summary>
public sealed class SkyRaceFlowProcessor : RaceFlowProcessor<SkyRaceService>
{
    protected override SkyRaceService Service => Game.SkyRaceService;

    protected override (UIWindowNameType Window, bool ShownToday) Start =>
        (UIWindowNameType.SkyRaceStartWindow, Game.WindowPopupCounter.GetPopupCountToday<SkyRaceStartWindow>() > 0);

    protected override UIWindowNameType RaceWindow => UIWindowNameType.SkyRaceWindow;

    public override void Process()
    {
        // Relies on the enum's order: Unable (-1) and NoActivityTime (0) let the sky race through,
        // while 1 to 4, untaken results included, hold it back.
        if (Game.SpaceMissionService.State >= RaceStateType.ActivityTime)
        {
            // The base flow is skipped here, so the finish has to be raised by hand.
            TrigeFlowProcessorFinishEvent();
            return;
        }

        base.Process();
    }

    protected override void OpenStart(Action finish) =>
        Game.UIManager.OpenSkyRaceStartWindow(false, _ => finish(), true);

    protected override void OpenRace(Action finish) => Game.UIManager.OpenSkyRaceWindow(_ => finish());
}
