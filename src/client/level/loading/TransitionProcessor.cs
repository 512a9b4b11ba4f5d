namespace Mellowpop.Client.Level;

/// <summary>A change between the home screen and the board. Once it is made, other requests are ignored.</summary>
public abstract class TransitionProcessor : IGameLoadingProcessor
{
    private bool isDone;

    protected TransitionProcessor() => Game.GameState = GameState.Loading;

    public float Process { get; private set; }

    protected static GameStart Game => GameStart.Instance;

    protected static Eliminate Board => Eliminate.instance;

    public abstract void Start();

    public bool IsDone() => isDone;

    public void OnEnter() => (isDone, Process) = (false, 0);

    public virtual void OnExit()
    {
    }

    protected static void ReturnHome(Action onCompleted)
    {
        CloseBoard();
        Game.GameState = GameState.MainMenu;
        Game.OpenMainCity(onCompleted);
    }

    /// <summary>Closes the board while the loading screen covers it, and says so to whoever keeps the memory.</summary>
    protected static void CloseBoard()
    {
        Board.Close();
        EventManager.TriggerEvent(MatchEventConst.GameLevelLeftEvent);
    }

    protected virtual void Finish() => (isDone, Process) = (true, 1);
}
