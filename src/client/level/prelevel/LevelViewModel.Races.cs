/*
 * Shows at most one race strip and keeps the banner ad away while it stands. ShowRaceStrips
 * decides which race gets the place and ShowStrip does the work, returning whether it hid the
 * banner. The two flags hold that answer for HideRaceStrips, which gives the banner back only if a
 * strip took its place.
 */
namespace Mellowpop.Client.Level;

// The strip of a weekend race at the bottom of the window, where the banner stood: the banner stays hidden while a
// strip shows. The space mission's takes the place when both races run.
public sealed partial class LevelViewModel
{
    public SkyRaceButtomWindow SkyRaceButtomWindow { get; set; } = null!;

    public SpaceMissionButtomWindow SpaceMissionButtomWindow { get; set; } = null!;

    private bool hideBannerForSky;
    private bool hideBannerForSpace;

    private void ShowRaceStrips()
    {
        var (sky, space) = (Game.SkyRaceService, Game.SpaceMissionService);
        bool showsSky = sky.State >= RaceStateType.ActivityTime && space.State <= RaceStateType.NoActivityTime;
        hideBannerForSky = ShowStrip(SkyRaceButtomWindow, showsSky, () => SkyRaceButtomWindow.Show(sky));
        // Reads the visibility that ShowStrip has just set, so the sky race must be settled first.
        // With both races in their activity time, showsSky is false and the space mission shows.
        bool showsSpace = space.State >= RaceStateType.ActivityTime && !SkyRaceButtomWindow.Visible;
        hideBannerForSpace =
            ShowStrip(SpaceMissionButtomWindow, showsSpace, () => SpaceMissionButtomWindow.Show(space));
    }

    private void HideRaceStrips()
    {
        if (hideBannerForSky || hideBannerForSpace)
        {
            // The listener goes before the close event, or it would hide a banner that reports
            // itself shown in answer.
            EventManager.RemoveEvent<bool, int>(
                MatchEventConst.GameBannerAdStateChangeEvent, OnBannerAdStateChangeListener);
            EventManager.TriggerEvent(MatchEventConst.GameBannerAdShowInWindowCloseEvent);
        }

        (hideBannerForSky, hideBannerForSpace) = (false, false);
    }

    private bool ShowStrip(RaceStrip strip, bool shows, Action show)
    {
        strip.Visible = false;
        if (!shows)
        {
            return false;
        }

        EventManager.TriggerEvent(MatchEventConst.GameBannerAdHideInWindowOpenEvent);
        EventManager.AddEvent<bool, int>(MatchEventConst.GameBannerAdStateChangeEvent, OnBannerAdStateChangeListener);
        (strip.levelviewmodel, strip.Visible) = (this, true);
        show();
        return true;
    }

    private void OnBannerAdStateChangeListener(bool isShow, int height)
    {
        // A banner can also appear after the strip has opened, so each report of one showing asks
        // for it to be hidden again.
        if (isShow)
        {
            EventManager.TriggerEvent(MatchEventConst.GameBannerAdHideInWindowOpenEvent);
        }
    }
}
