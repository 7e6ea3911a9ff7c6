using SDL;
using static SDL.SDL3;

namespace FloppyFray.Engine;

/// <summary>Rumbles whichever game controllers are plugged in at the moment.</summary>
internal sealed unsafe class Controllers
{
    private readonly bool isAvailable = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    public void Rumble(float strength, float seconds)
    {
        if (!isAvailable || !SDL_HasGamepad())
            return;

        var speed = (ushort)(FloatMath.Clamp01(strength) * ushort.MaxValue);
        using var ids = SDL_GetGamepads();
        for (var i = 0; i < ids?.Count; i++)
        {
            // A controller stays open, since closing it would cut the rumble short.
            var controller = SDL_GetGamepadFromID(ids[i]);
            if (controller is null)
                controller = SDL_OpenGamepad(ids[i]);
            SDL_RumbleGamepad(controller, speed, speed, (uint)(seconds * 1000));
        }
    }
}
