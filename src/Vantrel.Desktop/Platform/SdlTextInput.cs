using SDL;
using Vantrel.Engine.Platform;
using static SDL.SDL3;

namespace Vantrel.Desktop.Platform;

/// <summary>Turns the window's text entry on while a field wants it.</summary>
public sealed unsafe class SdlTextInput(SDL_Window* window) : ITextInput
{
    public bool IsActive { get; private set; }

    public void Start()
    {
        if (!IsActive)
            IsActive = SDL_StartTextInput(window);
    }

    public void Stop()
    {
        if (IsActive)
            SDL_StopTextInput(window);
        IsActive = false;
    }
}
