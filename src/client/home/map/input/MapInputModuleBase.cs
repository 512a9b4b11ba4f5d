/*
 * Holds what the pointer modules share: the listener lists, the map's camera and the search for a
 * node under the pointer. Derived modules raise the delegates.
 */
namespace Mellowpop.Client.Home;

public abstract class MapInputModuleBase : Component, IMapInputModule
{
    private protected Action<Vector2>? onBeginDragEvent;
    private protected Action<Vector2>? onOnDragEvent;
    private protected Action<Vector2>? onEndDragEvent;
    private protected Action<Node>? onClickEvent;
    private protected Camera? mapCamera;

    /// <summary>
    /// Nothing here checks this flag: a derived module must test it before it raises an event.
    /// </summary>
    public bool Interactable { get; set; } = true;

    public void SetMapCamera(Camera camera) => mapCamera = camera;

    public void AddBeginDragListener(Action<Vector2> listener) => onBeginDragEvent += listener;

    public void AddOnDragListener(Action<Vector2> listener) => onOnDragEvent += listener;

    public void AddEndDragListener(Action<Vector2> listener) => onEndDragEvent += listener;

    public void AddPointerClickListener(Action<Node> listener) => onClickEvent += listener;

    /// <summary>
    /// Null without a camera, or where no MapCollider's circle covers the point.
    /// </summary>
    private protected Node? NodeAt(Vector2 screenPoint) =>
        mapCamera is null ? null : MapCollider.At(mapCamera.ScreenToWorld(screenPoint));
}
