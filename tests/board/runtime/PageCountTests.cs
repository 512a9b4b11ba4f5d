using static Mellowpop.Board.Model.EliminateItemType;

namespace Mellowpop.Board.Tests.Runtime;

public sealed class PageCountTests
{
    private readonly EliminatePage page = new();

    [Fact]
    public void VariantsOfAKindAreCountedTogether()
    {
        page.AddItemCount(FishBowlWithFish3);
        page.AddItemCount(ObstacleOne);
        page.AddItemCount(ObstacleFive);
        page.MinusItemCount(Match1);

        Assert.Equal(1, page.GetItemCount(FishBowlEmpty3));
        Assert.Equal(2, page.GetTargetTypeItemInGridsCount(ObstacleFive));
        Assert.Equal(0, page.GetItemCount(Match1));
    }

    [Fact]
    public void APageStaysFinishedWhenItsTargetGrowsBack()
    {
        page.InitialPageTarget([new() { targetType = ObstacleTwo, Count = 1 }]);
        page.FreshTarget(Match1, -1);
        Assert.False(page.IsPageTargetFinished());

        page.FreshTarget(ObstacleOne, -1);
        Assert.True(page.IsPageTargetFinished());

        page.FreshTarget(ObstacleOne, 2);
        Assert.True(page.IsTarget(ObstacleThree));
        Assert.True(page.IsPageTargetFinished());
    }
}
