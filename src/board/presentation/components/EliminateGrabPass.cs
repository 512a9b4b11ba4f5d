namespace Mellowpop.Board.Presentation;

/// <summary>Keeps the screen-grab object active in exactly the frames in which some effect asks for it.</summary>
internal sealed class EliminateGrabPass : Component
{
    /// <summary>True on the grab object itself, false on those that ask for it.</summary>
    public bool isGrabPass;

    public static EliminateGrabPass? instance => PerHost<EliminateGrabPass>.Value;

    protected override void OnStart()
    {
        if (isGrabPass)
        {
            PerHost<EliminateGrabPass>.Value = this;
            Node.Active = false;
        }
    }

    protected override void OnUpdate()
    {
        if (isGrabPass)
        {
            Node.Active = false;
        }
    }

    protected override void OnLateUpdate()
    {
        if (!isGrabPass)
        {
            instance?.Node.Active = true;
        }
    }
}
