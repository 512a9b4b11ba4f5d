/*
 * Gives the shared race strip the sky race's texts, its target of fifteen wins and its join
 * window.
 */
namespace Mellowpop.Client.Events;

public sealed class SkyRaceButtomWindow : RaceButtomWindow<SkyRaceService>
{
    protected override int TipText => Texts.SkyRaceStripTip;

    protected override int Title => Texts.SkyRaceTitle;

    protected override int Target => SkyRaceService.win_condition;

    protected override void OpenStart() => GameStart.Instance.UIManager.OpenSkyRaceStartWindow(false, null, false);
}
