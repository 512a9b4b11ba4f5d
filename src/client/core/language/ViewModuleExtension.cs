/*
 * Lets view models and components look up a text by its id in the current LanguageService; the
 * receiver itself isn't used.
 */
namespace Mellowpop.Client.Core;

public static class ViewModuleExtension
{
    public static string GetLocalText(this ObservableObject viewModelBase, int id) =>
        LanguageService.Current.GetLocalText(id);

    public static string GetLocalText(this Component mono, int id) => LanguageService.Current.GetLocalText(id);
}
