/*
 * Click raises Clicked directly and does nothing without subscribers.
 */
namespace Mellowpop.Engine.UI;

public class Button : Pressable
{
    public event Action? Clicked;

    public override void Click() => Clicked?.Invoke();
}
