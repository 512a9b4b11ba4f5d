/*
 * Draws one reward line from its view model: the bindings carry text, font size and visibility
 * straight over, while a new icon is also fitted to the cell.
 */
namespace Mellowpop.Client.Core;

public sealed class KnapsackItemView : View<KnapsackItemViewModel>
{
    private const float IconWidth = 128;

    public Image ImageItemIcon = null!;
    public Label Count = null!;
    public Node ItemCountGameObj = null!;
    public Animator animator = null!;

    public void OnShowAnimation() => animator.Play("show");

    public void OnHideAnimation() => animator.Play("hide");

    /// <summary>Shrinks the icon to a width. A narrower one, or a negative width, gives its own size.</summary>
    public void ShowSprite(float width)
    {
        if (ImageItemIcon.Picture is { } icon)
        {
            // At width 128 an icon of 256 by 64 becomes 128 by 32, and one 100 wide keeps its
            // size.
            ImageItemIcon.UiRect.Size = width >= 0 && icon.Width >= width ? icon.Size * width / icon.Width : icon.Size;
        }
    }

    protected override void OnBind(BindingSet<KnapsackItemViewModel> bindings)
    {
        bindings.Bind(Count, vm => vm.CountFormat);
        bindings.Bind(vm => vm.FontSize, size => Count.Size = size);
        bindings.Bind(vm => vm.CurrentIcon, OnSpriteChanged);
        bindings.Bind(ItemCountGameObj, vm => vm.ShowItemCount);
    }

    private void OnSpriteChanged(Picture? icon)
    {
        ImageItemIcon.Picture = icon;
        // Must follow the assignment, since the picture now held is measured; a null one leaves
        // the size as it was.
        ShowSprite(IconWidth);
    }
}
