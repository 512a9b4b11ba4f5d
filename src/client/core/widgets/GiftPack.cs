/*
 * Subscribes the handler OnBtnClick holds when Init runs, so assign it first.
 */
namespace Mellowpop.Client.Core;

public sealed class GiftPack : Component
{
    public Button Btn = null!;

    [NotCloned]
    public Action? OnBtnClick { get; set; }

    public void Init() => Btn.Clicked += OnBtnClick;
}
