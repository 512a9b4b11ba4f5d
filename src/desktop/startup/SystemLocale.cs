using SDL;

namespace Mellowpop.Desktop.Startup;

public static class SystemLocale
{
    /// <summary>The user's first choice, such as "de-AT"; null if the system has none.</summary>
    public static unsafe string? Tag()
    {
        using var locales = SDL3.SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 })
        {
            return null;
        }

        var (language, country) = (SDL3.PtrToStringUTF8(locales[0].language), SDL3.PtrToStringUTF8(locales[0].country));
        return country is null ? language : $"{language}-{country}";
    }
}
