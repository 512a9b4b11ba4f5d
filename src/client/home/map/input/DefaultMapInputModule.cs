namespace Mellowpop.Client.Home;

/// <summary>Polls the pointer, for a map that has no UI node over it.</summary>
public sealed class DefaultMapInputModule : MapInputModuleBase
{
    /// <summary>A camera that stands still, through which drags are measured.</summary>
    public Camera mainCamera = null!;

    private Vector2 lastPoint;
    private bool isDraging;
    private Node? pressed;

    public static bool IsPointerOnUI => Pointer.Phase is PointerPhase.Began or PointerPhase.Moved && Pointer.IsOverUi;

    /// <summary>The map's world units to one of the main camera's.</summary>
    public float Scale => mapCamera!.Size / mainCamera.Size;

    protected override void OnUpdate()
    {
        if (!Interactable || mapCamera is not { Enabled: true } || (!isDraging && IsPointerOnUI))
        {
            return;
        }

        var point = mainCamera.ScreenToWorld(Pointer.Position);
        if (Pointer.Phase == PointerPhase.Began)
        {
            (isDraging, pressed) = (true, NodeAt(Pointer.Position));
            onBeginDragEvent?.Invoke(point);
        }
        else if (isDraging && Pointer.IsDown)
        {
            onOnDragEvent?.Invoke((point - lastPoint) * Scale);
        }
        else if (isDraging)
        {
            Release(point);
        }

        lastPoint = point;
    }

    private void Release(Vector2 point)
    {
        onEndDragEvent?.Invoke(point - lastPoint);
        if (pressed is not null && NodeAt(Pointer.Position) == pressed)
        {
            onClickEvent?.Invoke(pressed);
        }

        (pressed, isDraging) = (null, false);
    }
}
