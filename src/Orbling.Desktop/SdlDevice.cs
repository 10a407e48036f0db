/*
 * Answers from SDL and .NET what the game asks of the machine, reading the present state at each
 * call; only the gamepad subsystem stays up, started by the first rumble.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using SDL;
using static SDL.SDL3;

namespace Orbling.Desktop;

/// <summary>The real machine.</summary>
internal sealed unsafe class SdlDevice : IDevice
{
    private readonly Lazy<bool> gamepads = new(() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD));

    /// <summary>
    /// The invariant culture's code is "iv", which is no language, so it becomes English.
    /// </summary>
    public string Language => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName is var code and not "iv" ? code : "en";

    public bool IsReachable => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>
    /// SDL answers 0 on failure, which counts as 1 and gives 96.
    /// </summary>
    public float DotsPerInch => 96 * Math.Max(SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()), 1);

    public string Clipboard
    {
        get => SDL_HasClipboardText() ? SDL_GetClipboardText() ?? "" : "";
        set => SDL_SetClipboardText(value);
    }

    public bool OpenLink(Uri address) => address is { IsAbsoluteUri: true, Scheme: "http" or "https" } && SDL_OpenURL(address.AbsoluteUri);

    public void Rumble(float strength, float seconds)
    {
        if (!gamepads.Value) return;
        using var pads = SDL_GetGamepads();
        if (pads is not { Count: > 0 }) return;
        // Finds only a pad that is already open, so the first rumble opens it.
        var pad = SDL_GetGamepadFromID(pads[0]);
        var level = (ushort)(Maths.Clamp01(strength) * ushort.MaxValue);
        SDL_RumbleGamepad(pad is null ? SDL_OpenGamepad(pads[0]) : pad, level, level, (uint)(seconds * 1000));
    }
}
