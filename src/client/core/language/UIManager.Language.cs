/*
 * Opens the language window by its name and ignores what Open returns.
 */
namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    public void OpenLanguageWindow() => Open<LanguageViewModel>(UIWindowNameType.LanguageWindow);
}
