namespace Mellowpop.Board.Presentation;

partial class EliminateGamingUI
{
    private const float ShortestBearPause = 28;
    private const float BearPauseStep = 4;
    private const int BearPauseChoices = 5;

    /// <summary>Has the mascot's skeleton at "scale/skeleton".</summary>
    public Node bearRootGO = null!;

    /// <summary>Seconds until the bear fidgets; negative once it has failed or won, and fidgets no more.</summary>
    public float bearIdleRandomTime = 16;

    private Skeleton bearSkeleton = null!;

    private void InitializeBear()
    {
        bearSkeleton = bearRootGO.Child("scale/skeleton").Require<Skeleton>();
        if (manager.levelDifficulty is >= LevelDifficulty.Normal and <= LevelDifficulty.SuperHard)
        {
            bearSkeleton.StartSkin = manager.levelDifficulty == LevelDifficulty.Normal ? "2" : "3";
        }

        bearSkeleton.Restart();
    }

    private void BearIdle()
    {
        if (interactionCountDown <= FewMoves || manager.isWin || Time.IsPast(bearIdleRandomTime))
        {
            return;
        }

        bearIdleRandomTime -= Time.Delta;
        if (!Time.IsPast(bearIdleRandomTime))
        {
            return;
        }

        var (fidget, seconds) = Chance.Looks.Value < 0.5f ? ("idle2", 6.5f) : ("idle3", 2);
        PlayBear(fidget, loop: false);
        bearSkeleton.AddClip(1, "idle1", true, seconds);
        bearIdleRandomTime = ShortestBearPause + BearPauseStep * Chance.Looks.Range(0, BearPauseChoices);
    }

    private void BearLose()
    {
        if (interactionCountDown == 0 && !manager.isWin)
        {
            PlayBear("fail", loop: false);
            bearIdleRandomTime = -1;
        }
    }

    private void BearWin()
    {
        PlayBear("win", loop: true);
        bearIdleRandomTime = -1;
    }

    private void PlayBear(string clip, bool loop)
    {
        bearSkeleton.Restart();
        bearSkeleton.SetClip(0, clip, loop);
    }
}
