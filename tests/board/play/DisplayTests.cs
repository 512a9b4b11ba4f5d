using Mellowpop.Engine.UI;
using static Mellowpop.Board.Tests.Fixtures.HudPlay;

namespace Mellowpop.Board.Tests.Play;

public class DisplayTests
{
    [Theory]
    [InlineData(LevelDifficulty.Normal, "{ Match1: 8 }", 25)]
    [InlineData(LevelDifficulty.Hard, "{ Match1: 8, Match2: 12, Bomb: 3 }", 50)]
    [InlineData(LevelDifficulty.SuperHard, "{ Match1: 8, Match2: 120, Match3: 40, Match4: 99 }", 100)]
    public void TheDisplayWearsTheLevelsDifficulty(LevelDifficulty difficulty, string goals, int reward)
    {
        using var board = new PlayedBoard(Sweets, $"goals: {goals}", difficulty: difficulty);
        board.Swipe("a2", "a1");
        board.SavePicture($"skin-{difficulty}");

        var hud = board.Hud;
        bool[] panels = [hud.targetPanelNornmal.Active, hud.targetPanelHard.Active, hud.targetPanelSuperHard.Active];
        Assert.Equal(Enumerable.Range(0, 3).Select(skin => skin == (int)difficulty), panels);
        Assert.Equal(($"{reward}", false), (hud.bonusNumberGO.Text, hud.bonusRoot.Active));
    }

    [Fact]
    public void EveryTextFitsItsPlaceInEveryLanguage()
    {
        using var board = new PlayedBoard(Sweets, prepare: facade => facade.SetTapToContinue(true, true));
        foreach (string language in "en chSi chTr jp de ru fr kr ita es".Split(' '))
        {
            board.Speak(language);
            board.Facade.Retry(1, 1, LevelDifficulty.Normal);
            board.Overlay.PlayLevelCompleteAnimation();
            board.Overlay.PlayTapToContinue();

            var labels = board.Manager.uiRoot.Parent!.GetAllInChildren<Label>(includeInactive: true);
            Assert.Empty(labels.Where(label => label.Overflows).Select(label => label.Text).Distinct().ToArray());
        }
    }
}
