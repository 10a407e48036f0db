namespace Orbling.Engine;

/// <summary>The machine that a <see cref="HeadlessHost"/> pretends to be.</summary>
public record HeadlessOptions
{
    public int Seed { get; init; } = 1;
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>The system's language, as an ISO 639-1 code.</summary>
    public string Language { get; init; } = "en";

    /// <summary>What the calendar clock shows at the first frame.</summary>
    public DateTime Start { get; init; } = new(2026, 3, 10, 9, 0, 0);

    /// <summary>Null for a temporary folder that is removed afterwards.</summary>
    public string? DataFolder { get; init; }
    public string SaveName { get; init; } = "save.json";
}

/// <summary>A device that only notes what it was asked to do.</summary>
public sealed class HeadlessDevice : IDevice
{
    public string Language { get; set; } = "en";
    public bool IsReachable { get; set; } = true;
    public float DotsPerInch => 96;
    public List<Uri> OpenedLinks { get; } = [];
    public List<float> Rumbles { get; } = [];

    public bool OpenLink(Uri address)
    {
        OpenedLinks.Add(address);
        return true;
    }

    public void Rumble(float strength, float seconds) => Rumbles.Add(strength);

    public string Clipboard { get; set; } = "";
}
