namespace Mellowpop.Client.Level;

/// <summary>The work that the loading window covers. It is used once.</summary>
public interface IGameLoadingProcessor
{
    /// <summary>From 0 to 1.</summary>
    float Process { get; }

    /// <summary>Begins the work, which may finish at once or over many frames.</summary>
    void Start();

    bool IsDone();

    void OnEnter();

    void OnExit();
}
