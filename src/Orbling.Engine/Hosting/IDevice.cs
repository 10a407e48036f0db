namespace Orbling.Engine;

/// <summary>What the game may ask of the machine that it runs on.</summary>
public interface IDevice
{
    /// <summary>The user's language as an ISO 639-1 code, such as "en".</summary>
    string Language { get; }

    /// <summary>Whether the machine believes that it has a network.</summary>
    bool IsReachable { get; }

    float DotsPerInch { get; }

    /// <summary>Opens a web address in the user's browser; false when the system refuses.</summary>
    bool OpenLink(Uri address);

    /// <summary>Shakes the gamepad, if there is one. Strength runs from 0 to 1.</summary>
    void Rumble(float strength, float seconds);

    /// <summary>The text on the system's clipboard, empty when it holds none.</summary>
    string Clipboard { get; set; }
}
