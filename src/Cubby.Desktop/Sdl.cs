using static SDL.SDL3;

namespace Cubby.Desktop;

/// <summary>Small things that the system knows, by way of SDL.</summary>
static unsafe class Sdl
{
    public static PlatformNotSupportedException Failure(string what) => new($"{what}: {SDL_GetError()}");

    /// <summary>Keeps the screen from sleeping, or lets it sleep as the system's settings say; answers which.</summary>
    public static bool KeepAwake(bool awake)
    {
        if (!(awake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver()))
            Log.Warning($"The screen's sleep can't be changed: {SDL_GetError()}");
        return awake;
    }

    public static string SystemLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var code = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return code switch
        {
            "de" => "German",
            "ja" => "Japanese",
            _ => "English",
        };
    }
}

sealed class SystemClipboard : Clipboard
{
    public override string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
