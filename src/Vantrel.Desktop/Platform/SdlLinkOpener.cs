/*
 * Passes an address to SDL only after LinkPolicy accepts it; a refusal or an SDL failure logs a
 * warning and returns false.
 */
using Vantrel.Engine.Platform;
using static SDL.SDL3;

namespace Vantrel.Desktop.Platform;

public sealed class SdlLinkOpener(ILogSink log) : ILinkOpener
{
    public bool Open(string url)
    {
        // Null, blank and relative addresses also end here.
        if (!LinkPolicy.IsAllowed(url))
        {
            log.Write(new LogEntry(LogLevel.Warning, "A link that is not a web or mail address was refused.", 0));
            return false;
        }
        if (SDL_OpenURL(url))
            return true;
        log.Write(new LogEntry(LogLevel.Warning, $"The link could not be opened: {SDL_GetError()}", 0));
        return false;
    }
}
