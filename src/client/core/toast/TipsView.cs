/*
 * Gives TipsToast the label that it fills with its text.
 */
namespace Mellowpop.Client.Core;

public sealed class TipsView : View
{
    public Label tipsText = null!;
}
