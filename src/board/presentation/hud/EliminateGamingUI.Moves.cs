namespace Mellowpop.Board.Presentation;

partial class EliminateGamingUI
{
    private const int FewMoves = 3;
    private const float SecondsPerAddedMove = 0.15f;

    /// <summary>The coins that a win is worth before the bonus time, by difficulty.</summary>
    private static readonly int[] BaseBonus = [25, 50, 100];

    public Label[] interactionNameTexts = [];

    /// <summary>The move counter: animated, with its text at "interactionCount/normal".</summary>
    public Node interactionShowNormal = null!;

    /// <summary>The parent of the counter's flash copies, each an animator with a text.</summary>
    public Node interactionHeartBeatNormal = null!;

    public Node[] interactionBackgroundsNormal = [];

    /// <summary>The same three for a coin level.</summary>
    public Node interactionShowCoin = null!;
    public Node interactionHeartBeatCoin = null!;
    public Node[] interactionBackgroundCoin = [];

    public Node bonusRoot = null!;
    public Label bonusNumberGO = null!;

    private Label interactionCountDownShow = null!;
    private Animator? interactionCountDownAnimator;
    private Node interactionHeartBeatRoot = null!;
    private Animator[] interactionHeartBeatAnimators = [];
    private Label[] interactionHeartBeatTexts = [];
    private int interactionHeartBeatIndex;
    private Routine? interactionAddCoroutine;
    private bool isSilentAddInteration;

    // What the counter's text says. It lags behind while added moves are counted up.
    private int interactionCountDownOrigin;

    public int interactionCountDown { get; private set; }

    /// <summary>The moves left.</summary>
    public int InteractionCountDown
    {
        get => interactionCountDown;
        set
        {
            var isIncrease = value > interactionCountDown;
            interactionCountDown = value;
            if (isIncrease)
            {
                ShowAddedMoves();
            }
            else
            {
                ShowMoves(value);
                BearLose();
            }

            AnimateMoveCounter();
        }
    }

    /// <summary>The coins that the win pays.</summary>
    public int BonusCount
    {
        get;
        set
        {
            field = value;
            bonusNumberGO.Text = value.ToText();
            HeartBeat(bonusRoot);
        }
    }

    private bool IsCountingUp => interactionAddCoroutine is { IsRunning: true };

    /// <summary>Makes the next increase of the moves show at once instead of counting up.</summary>
    public void SetSilentAddInteraction(bool silent) => isSilentAddInteration = silent;

    public Vector2 GetInteractionShowPosition() => InBoardSpace(interactionCountDownShow.Node);

    public Vector2 GetBonusShowPosition() => InBoardSpace(bonusRoot);

    private void InitializeInteraction(int moves)
    {
        Node[] ordinary = [interactionShowNormal, interactionHeartBeatNormal, .. interactionBackgroundsNormal];
        Node[] coin = [interactionShowCoin, interactionHeartBeatCoin, .. interactionBackgroundCoin];
        ordinary.SetActive(!existCoinTarget);
        coin.SetActive(existCoinTarget);

        var counter = existCoinTarget ? interactionShowCoin : interactionShowNormal;
        interactionCountDownShow = counter.Child("interactionCount/normal").Require<Label>();
        interactionCountDownShow.Node.Active = true;
        interactionCountDownAnimator = counter.Get<Animator>();
        interactionHeartBeatRoot = existCoinTarget ? interactionHeartBeatCoin : interactionHeartBeatNormal;
        interactionHeartBeatAnimators = [.. interactionHeartBeatRoot.GetAllInChildren<Animator>(includeInactive: true)];
        interactionHeartBeatTexts = [.. interactionHeartBeatRoot.GetAllInChildren<Label>(includeInactive: true)];
        ShowText(interactionNameTexts, BoardTexts.Moves);
        interactionCountDown = moves;
        ShowMoves(moves);
    }

    private void InitializeBonusTime()
    {
        if ((uint)manager.levelDifficulty < BaseBonus.Length)
        {
            BonusCount = BaseBonus[(int)manager.levelDifficulty];
        }
    }

    private void ShowMoves(int moves)
    {
        interactionCountDownOrigin = moves;
        interactionCountDownShow.Text = moves.ToText();
    }

    private void ShowAddedMoves()
    {
        if (isSilentAddInteration)
        {
            isSilentAddInteration = false;
            ShowMoves(interactionCountDown);
        }
        else if (!IsCountingUp)
        {
            interactionAddCoroutine = StartRoutine(ShowInteractionAddAnimation());
        }
    }

    private void AnimateMoveCounter()
    {
        if (manager.isWin)
        {
            InteractionMinusHeartBeat(interactionCountDown);
        }
        else if (IsLosed())
        {
            EliminateAnimator.Play(interactionCountDownAnimator, "idle");
        }
        else if (interactionCountDown <= FewMoves && !IsCountingUp)
        {
            EliminateAnimator.Play(interactionCountDownAnimator, "breath");
        }
    }

    private IEnumerator<Wait> ShowInteractionAddAnimation()
    {
        interactionHeartBeatRoot.Active = true;
        var secondsToNext = 0f;
        while (interactionCountDownOrigin < interactionCountDown)
        {
            secondsToNext -= Time.Delta;
            if (Time.IsPast(secondsToNext))
            {
                secondsToNext += SecondsPerAddedMove;
                PlaySound(EliminateSoundType.AddStep, GetInteractionShowPosition(), timeControl: false);
                ShowMoves(interactionCountDownOrigin + 1);
                InteractionMinusHeartBeat(interactionCountDownOrigin);
            }

            yield return Wait.NextFrame;
        }

        ShowMoves(interactionCountDown);
        EliminateAnimator.Play(interactionCountDownAnimator, "addEnd");
        if (!manager.isWin)
        {
            interactionHeartBeatRoot.Active = false;
        }
    }

    /// <summary>Flashes a number over the counter. The copies take turns, so that flashes can overlap.</summary>
    private void InteractionMinusHeartBeat(int interactionShowCount)
    {
        if (interactionHeartBeatAnimators.ElementAtOrDefault(interactionHeartBeatIndex)
            is not { Node.ActiveInTree: true } flash)
        {
            return;
        }

        interactionHeartBeatTexts[interactionHeartBeatIndex].Text = interactionShowCount.ToText();
        flash.SetTrigger("beat");
        interactionHeartBeatIndex = (interactionHeartBeatIndex + 1) % interactionHeartBeatAnimators.Length;
    }
}
