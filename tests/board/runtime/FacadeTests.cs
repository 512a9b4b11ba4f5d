namespace Mellowpop.Board.Tests.Runtime;

public sealed class FacadeTests : IDisposable
{
    private const int MissingLevel = 987654;

    private readonly Host host = new();
    private readonly Eliminate board = Eliminate.instance;

    public FacadeTests()
    {
        bool isLoaded = false;
        board.InitialEliminate((_, isComplete) => isLoaded = isComplete);
        Assert.True(host.RunUntil(() => isLoaded));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AMissingLevelIsRefusedEveryTime()
    {
        Assert.False(board.GetPreShowInfo(MissingLevel, 1, out _, out _, out _));
        Assert.Equal(LoadingState.LEVEL_DATA_ERROR, board.Show(MissingLevel, 1, LevelDifficulty.NotSet));
        Assert.Equal(LoadingState.LEVEL_DATA_ERROR, board.Retry(MissingLevel, 1, LevelDifficulty.NotSet));
    }

    [Fact]
    public void BetweenLevelsTheBoardAnswersWithNothing()
    {
        board.SetInteraction(false);
        board.SetMusicAndSound(true, true);
        board.ChangePropCount(PropType.Hammer, 3, 0);
        board.SetPreProps(null, false, ActivityPropSendShowStyle.None, null);
        board.Score(out var thresholds, out _, out _);

        Assert.Empty(thresholds);
        Assert.False(board.AddSteps(5, silent: false));
        Assert.False(board.GetCurrentTargetInfo(out _, out _));
        Assert.Equal(0, board.GetCurrentTargetCount());
        Assert.Equal(LevelDifficulty.Normal, board.GetLevelDifficulty(MissingLevel, PlayerType.B));
    }

    [Fact]
    public void LowMemoryRatesTheDeviceLowForGood()
    {
        host.ReportLowMemory();
        board.GetManager().SetDevicePerformanceLevel(DevicePerformanceLevel.High);

        Assert.Equal(DevicePerformanceLevel.Low, board.GetManager().GetDevicePerformanceLevel());
    }
}
