using SDL;
using static SDL.SDL3;

namespace Tovrin.Desktop.Sdl;

/// <summary>The machine's battery as SDL reads it: a level only where there is a battery that tells one.</summary>
static unsafe class SdlPower
{
    public static (float? level, bool charging) Read()
    {
        int seconds, percent;
        var state = SDL_GetPowerInfo(&seconds, &percent);
        bool battery = state is SDL_PowerState.SDL_POWERSTATE_ON_BATTERY or SDL_PowerState.SDL_POWERSTATE_CHARGING or SDL_PowerState.SDL_POWERSTATE_CHARGED;
        return (battery && percent >= 0 ? percent / 100f : null, state == SDL_PowerState.SDL_POWERSTATE_CHARGING);
    }
}
